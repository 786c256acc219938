/*
 * Starts the real main scene and checks the skyline around the level: whether the remote switch
 * shows it, and whether it keeps clear of the lawn. Start sets the switch before the scene loads
 * and returns a running game that the caller disposes.
 */
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Tests.Levels.Construction;

public sealed class SkylineTests
{
    private static GameTestHost Start(bool? switchedOn)
    {
        var game = new GameTestHost();
        var remote = game.Remote();
        // With null the key is left unset, so that row tests the default, which must hide the
        // skyline.
        if (switchedOn is bool on)
            remote.Set(RemoteManager.ENVIROMENT_ACTIVE, on);
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        game.Host.Frames(3);
        return game;
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheRemoteSwitchShowsOrHidesTheSkylineWhileTheEverydaySceneryStays(bool? switchedOn, bool shown)
    {
        using var game = Start(switchedOn);
        var level = LevelController.instance!;

        var skyline = level.Transform.FindDeepChild(SkylineBuilder.SKYLINE)!.SceneObject;
        Assert.NotNull(skyline.GetComponent<Builds>());
        Assert.Equal(shown, skyline.ActiveInHierarchy);
        // Inactive renderers are included because the shapes must exist even when the skyline is
        // hidden.
        var towers = skyline.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.True(towers.Length > 20, $"a town, not a few boxes ({towers.Length} shapes)");

        // The lawn, the road and the trees never depend on the switch.
        Assert.True(level.Transform.FindDeepChild("Ground")!.SceneObject.ActiveInHierarchy);
        Assert.True(level.Transform.FindDeepChild(LevelTemplateBuilder.ROAD)!.SceneObject.ActiveInHierarchy);
        var scenery = level.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name is "Crown" or "Bush").ToList();
        Assert.NotEmpty(scenery);
        Assert.All(scenery, r => Assert.True(r.SceneObject.ActiveInHierarchy));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSkylineStandsBeyondTheLawnSoItNeverHidesTheTrack()
    {
        using var game = Start(true);
        var level = LevelController.instance!;
        var ground = level.Transform.FindDeepChild("Ground")!;
        var lawn = ground.LocalScale / 2f;
        var centre = ground.Position;

        var shapes = level.Transform.FindDeepChild(SkylineBuilder.SKYLINE)!.SceneObject.GetComponentsInChildren<MeshRenderer>();
        foreach (var shape in shapes)
        {
            var at = shape.Transform.Position - centre;
            var half = shape.Transform.LocalScale / 2f;
            // A shape passes if its inner edge clears the lawn on either side, or its near edge
            // lies past the far end. For example, with a lawn half-width of 30, a shape 10 wide
            // and centred 36 to the side starts at 31 and passes. Lying behind the near end is not
            // enough. The 0.01 absorbs rounding.
            bool beyond = MathF.Abs(at.X) - half.X >= lawn.X - 0.01f || at.Z - half.Z >= lawn.Z - 0.01f;
            Assert.True(beyond, $"{shape.Name} at {shape.Transform.Position} reaches onto the lawn");
        }
    }
}
