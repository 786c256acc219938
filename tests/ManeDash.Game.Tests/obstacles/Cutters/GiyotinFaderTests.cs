/*
 * Checks when a guillotine turns translucent so that it no longer hides a runner who has passed
 * it. Scene builds a guillotine at z = 30 with one blade under it and a runner at the origin. The
 * tests then either move the runner and let the fader react by itself, or call Fade directly, and
 * read the alpha of the materials after some simulated time.
 */
using System.Numerics;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Obstacles.Cutters;

public sealed class GiyotinFaderTests
{
    /// <summary>
    /// The locals are filled inside the LoadScene callback, so they may be used only after that
    /// call returns. The runner is handed to the fader last, once both exist.
    /// </summary>
    private static (GameTestHost Game, GiyotinFader Fader, MeshRenderer Blade, Transform Runner) Scene()
    {
        var game = new GameTestHost();
        GiyotinFader? fader = null;
        MeshRenderer? blade = null;
        Transform? runner = null;
        game.LoadScene(() =>
        {
            var guillotine = new SceneObject("Guillotine1");
            guillotine.Transform.Position = new Vector3(0f, 2f, 30f);
            blade = MeshRenderer.Create("Edge", Primitives.Get(PrimitiveType.Cube), new Material("Steel") { Color = Color.White }, guillotine.Transform);
            fader = guillotine.AddComponent<GiyotinFader>();
            runner = new SceneObject("Runner").Transform;
        });
        fader!.player = runner;
        return (game, fader, blade!, runner!);
    }

    /// <summary>
    /// With the guillotine at z = 30, the fade needs the runner more than 1 unit past it: 30.5 is
    /// too early and 31.5 is enough. The far limit lies between 14 and 16 units past, as 44 still
    /// fades and 46 does not.
    /// </summary>
    [Theory]
    [InlineData(25f, false)]
    [InlineData(30.5f, false)]
    [InlineData(31.5f, true)]
    [InlineData(44f, true)]
    [InlineData(46f, false)]
    public void TheBladeFadesOnceTheRunnerIsMoreThanAUnitPastAndStillNear(float runnerZ, bool fades)
    {
        var (game, fader, blade, runner) = Scene();
        using var _ = game;
        runner.Position = new Vector3(0f, 0f, runnerZ);

        game.Host.Seconds(1);

        Assert.Equal(fades, fader.isStart);
        // Having started its fade, the component switches itself off; until then it stays enabled
        // and keeps watching the runner.
        Assert.Equal(fades, !fader.Enabled);
        float alpha = blade.Material!.Color.A;
        if (fades)
        {
            Assert.Equal(GiyotinFader.FadedAlpha, alpha, 3);
            Assert.True(blade.Material.IsKeywordEnabled(ShaderKeywords.AlphaBlend));
        }
        else
        {
            Assert.Equal(1f, alpha);
        }
    }

    [Fact]
    public void FadingTwiceStartsOneFade()
    {
        // The runner stays at the origin, 30 units short of the guillotine, so the distance check
        // cannot start a fade and the direct calls are what is measured.
        var (game, fader, blade, _) = Scene();
        using var _game = game;
        game.Host.Frame();

        fader.Fade();
        game.Host.Seconds(0.25);
        float halfway = blade.Material!.Color.A;
        // This second call lands in the middle of the running fade. The last reading comes 0.75 s
        // after the first call but only 0.5 s after this one.
        fader.Fade();
        game.Host.Seconds(0.5);

        Assert.InRange(halfway, 0.3f, 0.95f);
        Assert.Equal(GiyotinFader.FadedAlpha, blade.Material.Color.A, 3);
    }

    [Fact]
    public void TheGallowsFadeWithTheirBlade()
    {
        var (game, fader, blade, runner) = Scene();
        using var _ = game;
        // The post hangs under a root object of its own, not under the guillotine, so the frame
        // field is the fader's link to it.
        var post = MeshRenderer.Create("Post", Primitives.Get(PrimitiveType.Cube), new Material("Wood") { Color = Color.White }, new SceneObject("GallowsFrame").Transform);
        fader.frame = post.Transform.Parent;
        runner.Position = new Vector3(0f, 0f, 32f);

        game.Host.Seconds(1);

        Assert.Equal(GiyotinFader.FadedAlpha, blade.Material!.Color.A, 3);
        Assert.Equal(GiyotinFader.FadedAlpha, post.Material!.Color.A, 3);
    }
}
