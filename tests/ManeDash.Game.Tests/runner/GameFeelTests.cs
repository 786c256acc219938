/*
 * Checks the feedback for picking up hair: notes that climb in pitch, and hair that returns to its
 * size after swelling. The first test feeds times straight into PickupStreak; the second plays the
 * whole game with a recording audio backend and compares the notes it heard.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Runner;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Runner;

public sealed class GameFeelTests
{
    /// <summary>
    /// Each pick-up in a streak adds 0.06 to the pitch. In the second case the 1.7 s gap between
    /// 0.3 and 2.0 starts again at 1; in the third the cap of 1.72 (1 + 12 × 0.06) is reached at
    /// the thirteenth pick-up and then holds.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.3, 0.6, 0.9 }, new[] { 1f, 1.06f, 1.12f, 1.18f })]
    [InlineData(new[] { 0.0, 0.3, 2.0, 2.3 }, new[] { 1f, 1.06f, 1f, 1.06f })]
    [InlineData(new[] { 0.0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1.0, 1.1, 1.2, 1.3, 1.4 },
        new[] { 1f, 1.06f, 1.12f, 1.18f, 1.24f, 1.3f, 1.36f, 1.42f, 1.48f, 1.54f, 1.6f, 1.66f, 1.72f, 1.72f, 1.72f })]
    public void AStreakOfPickUpsClimbsInPitchUpToACapAndAPauseStartsItOver(double[] times, float[] pitches)
    {
        var streak = new PickupStreak();
        // The streak remembers earlier calls, so the times must be fed in rising order, once each.
        var heard = times.Select(streak.Take).ToArray();
        Assert.Equal(pitches.Length, heard.Length);
        for (int i = 0; i < pitches.Length; i++)
            Assert.Equal(pitches[i], heard[i], 3);
    }

    [Fact]
    public void RunningThroughTheFirstPiecesOfLevelOnePlaysAClimbingNoteAndSwellsTheHairBackToItsSize()
    {
        var sound = new RecordingSound();
        using var game = new MainGame(services: e => e.Services.Register<IAudioBackend>(sound));
        // Read before anything is picked up, as the size the hair has to come back to.
        var scale = game.Player.HairScale;
        // In line with the first row of pieces, as a player who steered to them.
        var first = SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_ADDER).MinBy(p => p.Transform.Position.Z)!;
        var body = game.Player.MovementController!.Rigidbody!;
        // Body and transform are moved together, so that physics and scene agree on the new
        // position.
        body.Position = body.Position with { X = first.Transform.Position.X };
        game.Player.Transform.Position = body.Position;
        game.Finger.Set(true, MainGame.Middle);
        Assert.True(game.Host.Until(() => game.Player.CollectedTotalHairCount >= 3, 10), "the runner picked up pieces");
        game.Release();
        // Gives the last swell time to die down before the scale is compared.
        game.Host.Seconds(1);

        var pitches = sound.PitchesOf(nameof(AudioType.Collect)).ToArray();
        Assert.True(pitches.Length >= 3, $"{pitches.Length} pick-up notes");
        Assert.True(pitches[^1] > pitches[0], $"the notes climb ({string.Join(", ", pitches)})");
        var root = game.Hair.Transform.LocalScale;
        Assert.Equal(scale.X, root.X, 3);
    }
}
