/*
 * Plays the full game from its main scene to check two things a player meets early: that level one
 * is forgiving before its first cutter, and that the fail card names the right reason in the
 * chosen language. The second test causes each kind of failure in its own way, then waits for the
 * card and compares its line with the language table.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels;

public sealed class FirstLevelTests
{
    [Fact]
    public void OnLevelOneARunnerWhoRunsStraightKeepsHerHairAndSteersThroughPiecesBeforeTheFirstCutter()
    {
        using var game = new MainGame();
        var cutters = SceneObject.FindObjectsOfType<Scissor>();
        // The nearest cutter along Z marks the end of the stretch that has to be harmless.
        float firstCutter = cutters.Min(c => c.Transform.Position.Z);
        var body = game.Player.MovementController!.Rigidbody!;
        int start = game.Player.HairLength();

        // Holding the finger still in the middle makes her run without steering.
        game.Finger.Set(true, MainGame.Middle);
        game.Host.Seconds(3.5);

        Assert.False(game.Player.IsRunOver);
        Assert.True(body.Position.Z < firstCutter, $"3.5 s in she is at {body.Position.Z:0} m, the first cutter at {firstCutter:0} m");
        Assert.True(game.Player.HairLength() >= start, "no hair lost yet");
        // Pieces off the straight line come before the first cutter: steering pays before anything can cut.
        var offLine = SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_ADDER)
            .Where(p => p.Transform.Position.Z < firstCutter && MathF.Abs(p.Transform.Position.X) > 1f);
        Assert.True(offLine.Count() >= 5, "pieces to steer to before the first cutter");
    }

    public enum Death { Pit, Cutter, BareFinish }

    /// <summary>
    /// Pairs each language with each death, so a new language or a new enum value is tested without
    /// further changes here.
    /// </summary>
    public static TheoryData<string, Death> Deaths()
    {
        var data = new TheoryData<string, Death>();
        foreach (string language in LanguageTables.Languages)
            foreach (var death in Enum.GetValues<Death>())
                data.Add(language, death);
        return data;
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void TheFailCardSaysWhyTheRunFailedInThePlayersLanguage(string language, Death death)
    {
        // The remote switch and the language service are both handed over while the game is being
        // created, so the game starts with them.
        using var game = new MainGame(remote: r => r.Set(RemoteManager.SAW_FAIL_ACTIVE, true),
            services: e => e.Services.Register(new LanguageSettings(language)));
        var body = game.Player.MovementController!.Rigidbody!;
        switch (death)
        {
            case Death.Pit:
                game.Finger.Set(true, MainGame.Middle);
                game.Host.Seconds(0.3);
                var pit = new SceneObject("Pit") { Tag = TandrelUtil.FAIL };
                // The pit is put 2 m ahead of wherever she is now. Being 9 wide, it cannot be
                // missed.
                pit.Transform.Position = body.Position + new Vector3(0f, 0f, 2f);
                pit.AddComponent(new BoxCollider { Size = new Vector3(9f, 3f, 1f), IsTrigger = true });
                break;
            case Death.Cutter:
                var blade = SceneObject.FindObjectsOfType<Scissor>().First(s => s.Name.Contains(TandrelUtil.GUILLOTINE, StringComparison.Ordinal));
                var area = (blade.GetComponent<Collider>() ?? blade.GetComponentInChildren<Collider>())!;
                game.Finger.Set(true, MainGame.Middle);
                game.Host.Seconds(0.3);
                // The blade moves and she keeps running, so she is put back at the centre of its
                // collider on each check until the hit counts. Her own height is kept.
                game.Host.Until(() =>
                {
                    body.Position = new Vector3(area.Bounds.Center.X, body.Position.Y, area.Bounds.Center.Z);
                    return game.Player.IsRunOver;
                }, 10);
                break;
            case Death.BareFinish:
                game.RunToFinish();
                game.Release();
                break;
        }
        // The panel and its text may not exist yet, so the pattern treats null as not open and
        // keeps waiting.
        Assert.True(game.Host.Until(() => GameEndPanel.instance?.failReasonText is { } line && line.SceneObject.ActiveInHierarchy, 30),
            $"the fail card opened ({game.Flow.ActiveStatus}, run over {game.Player.IsRunOver})");
        game.Host.Seconds(0.5);
        var panel = GameEndPanel.instance!;

        // The default arm stands for BareFinish, so a new kind of death needs its own arm here as
        // well as a case above.
        var expected = death switch
        {
            Death.Pit => TextName.FAIL_REASON_FELL_TEXT,
            Death.Cutter => TextName.FAIL_REASON_HIT_TEXT,
            _ => TextName.FAIL_REASON_HAIR_TEXT,
        };
        var table = LanguageTables.All.Single(t => t.Name == language);
        string text = table.GetText(expected);
        // A blank translation would equal a blank card, so the text is checked before the two are
        // compared.
        Assert.False(string.IsNullOrWhiteSpace(text));
        // The card shows the text after line breaks are applied, so the expected text goes through
        // the same step.
        Assert.Equal(TextUpdater.ApplyLineBreak(text), panel.failReasonText!.texts[0].Content);
    }
}
