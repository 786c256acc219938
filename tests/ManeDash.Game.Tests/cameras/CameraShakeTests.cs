/*
 * Runs the main game with the reduced-motion preference off and on, and checks that a shake of the
 * scissor's strength moves the camera sideways only when it is off. The preference is seeded while
 * the game is being built, before the camera is used.
 */
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.Game.Tests.Cameras;

public sealed class CameraShakeTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ACutShakesTheRunCameraUnlessThePlayerAskedForReducedMotion(int reducedMotion, bool shakes)
    {
        using var game = new MainGame(prefs: s => s.SetInt(TandrelUtil.PKEY_REDUCED_MOTION, reducedMotion));
        Assert.Equal(reducedMotion, PrefManager.GetReducedMotion());
        var camera = CameraMovement.instance!;
        game.Finger.Set(true, MainGame.Middle);
        game.Host.Seconds(1);

        // Follow for a step with and without the shake and compare where the camera ends up.
        camera.Shake(Scissor.ShakeStrength, Scissor.ShakeTime);
        float largest = 0f;
        for (int i = 0; i < 10; i++)
        {
            var before = camera.Transform.Position;
            game.Host.Frame();
            // Measures the jump between neighbouring frames, not the distance from the start, so
            // slow drift while following hardly counts. The gap between 0.02 and 0.05 keeps the
            // two outcomes clearly apart.
            largest = MathF.Max(largest, MathF.Abs(camera.Transform.Position.X - before.X));
        }
        game.Host.Seconds(0.5);

        if (shakes)
            Assert.True(largest > 0.05f, $"the camera jolted sideways by {largest:0.000}");
        else
            Assert.True(largest < 0.02f, $"the camera kept still sideways ({largest:0.000})");
    }
}
