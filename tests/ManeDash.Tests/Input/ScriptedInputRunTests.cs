/*
 * Checks input scripts from both ends. Good scripts are parsed into ScriptedControls, given to a
 * headless host as its input, and judged by how far the runner moves in the main scene. Bad
 * scripts are written to a file and passed to the launcher, which must refuse them with a reason
 * and leave the player's progress alone. GameRun supplies a temp data folder in both cases, but
 * only the second launches the game through it.
 */
using ManeDash.Desktop.Input;
using ManeDash.Game;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

using ManeDash.Tests.Robustness;

namespace ManeDash.Tests.Input;

public sealed class ScriptedInputRunTests
{
    /// <summary>
    /// Starts the main scene with the script as its only input. The game is configured before the
    /// scene is loaded, and the player instance is read only after that, since it belongs to the
    /// loaded scene. The store is in memory, so no saved progress affects the run.
    /// </summary>
    private static (HeadlessHost Host, PlayerController Player) StartMain(string script, string dataRoot)
    {
        var controls = new ScriptedControls(InputScript.Parse(script), () => new System.Numerics.Vector2(1080, 1920));
        var host = new HeadlessHost(new EngineOptions
        {
            RethrowErrors = true,
            Log = new EngineLog(writeToStderr: false),
            Store = new MemoryStore(),
            Data = new DataFolder(dataRoot),
            Input = controls,
        });
        GameSetup.Configure(host.Engine);
        host.Load(GameSetup.MainScene);
        return (host, PlayerController.instance!);
    }

    /// <summary>
    /// The scripts share one timetable, so the same checks fit them all: start running at 0.3 s,
    /// steer right from 0.9 s to 1.5 s, let go at 2.2 s. The drag steers by moving from x 540 to
    /// 800, the keys by holding D, the gamepad by its stick.
    /// </summary>
    public static TheoryData<string, string> Scripts => new()
    {
        // how the player runs and steers right, the script
        { "a held drag", """{"events": [{"t": 0.3, "type": "press", "x": 540, "y": 1400}, {"t": 0.9, "type": "move", "x": 800, "y": 1400, "until": 1.5}, {"t": 2.2, "type": "release"}]}""" },
        { "keys", """[{"t": 0.3, "type": "key", "key": "Space", "down": true}, {"t": 0.9, "type": "key", "key": "D", "down": true}, {"t": 1.5, "type": "key", "key": "D", "down": false}, {"t": 2.2, "type": "key", "key": "Space", "down": false}]""" },
        { "the gamepad", """[{"t": 0.3, "type": "gamepad", "button": "A", "down": true}, {"t": 0.9, "type": "gamepad", "stick": 0.9}, {"t": 1.5, "type": "gamepad", "stick": 0}, {"t": 2.2, "type": "gamepad", "button": "a", "down": false}]""" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AScriptPlaysThroughTheEnginesInputAndRunsAndSteersTheRunner(string how, string script)
    {
        using var files = new GameRun();
        var (host, player) = StartMain(script, files.Data);
        var start = player.Transform.Position;

        // Runs 0.8 s past the release, which leaves the runner time to come to a halt before its
        // position is noted.
        host.Seconds(3);

        var end = player.Transform.Position;
        Assert.Equal(GameStatus.InGame, GameManager.instance!.ActiveStatus);
        Assert.True(end.Z - start.Z > 5f, $"{how}: ran {end.Z - start.Z:0.00}");
        Assert.True(end.X - start.X > 0.5f, $"{how}: steered {end.X - start.X:0.00}");
        // Released at 2.2 s: the runner stands.
        float stopped = player.Transform.Position.Z;
        host.Seconds(0.5);
        // Compared to one decimal place, so a tiny drift still counts as standing.
        Assert.Equal(stopped, player.Transform.Position.Z, 1);
    }

    [Theory]
    [InlineData("{\"events\": 3}", "a script is")]
    [InlineData("[{\"t\": 1, \"type\": \"jump\"}]", "\"jump\" is not press")]
    [InlineData("[{\"t\": -1, \"type\": \"release\"}]", "time -1")]
    [InlineData("[{\"t\": 1, \"type\": \"press\", \"x\": 1}]", "has no \"y\"")]
    [InlineData("[{\"t\": 1, \"type\": \"key\", \"key\": \"Q\", \"down\": true}]", "key \"Q\"")]
    [InlineData("[{\"t\": 2, \"type\": \"move\", \"x\": 1, \"y\": 1, \"until\": 1}]", "\"until\" is before")]
    [InlineData("not json", "not JSON")]
    public void AScriptThatCannotBePlayedIsRefusedWithWhereAndWhy(string script, string reason)
    {
        using var run = new GameRun();
        File.WriteAllText(run.PathOf("script.json"), script);

        // The launcher reads the script from disk, so reading, parsing and reporting are all
        // covered.
        run.Launch("--headless", "--input-script", run.PathOf("script.json"), "--data-dir", run.Data);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Stderr);
        // Level 1 is where a GameRun starts by default, so the refused run must not have moved the
        // player on.
        run.AssertPlayerDataKept(1);
    }
}
