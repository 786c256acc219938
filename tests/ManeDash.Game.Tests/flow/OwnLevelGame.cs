/*
 * Runs the game's main scene headlessly on a track assembled in code, so that flow tests can drive
 * a whole run and look at the result. The constructor does the setup in a fixed order: stored
 * level number and remote values, the optional ad service, GameSetup.Configure, the level asset,
 * and last the scene load that uses them. A test then calls StartRun for the first touch and RunTo
 * to advance to a distance, reading state through Player, Log and Remote. Straight makes a simple
 * track to hand to the constructor. Disposing the instance disposes the host beneath it.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Game.Tests.Flow;

/// <summary>
/// The real "Main" scene playing a level of the test's own: registered as level 90 and named by the remote level
/// order, so the game chooses and builds it the way it builds the shipped ones. The runner runs by itself.
/// </summary>
public sealed class OwnLevelGame : IDisposable
{
    /// <summary>
    /// The remote level order, the resource path and the asset names are all built from this
    /// number, and they have to agree for the scene to find the level.
    /// </summary>
    public const int LevelIndex = 90;
    /// <summary>
    /// Half the width the runner may use: on the 8 m road of Straight it leaves 0.6 m of road
    /// beyond each border.
    /// </summary>
    public const float Border = 3.4f;

    private readonly GameTestHost game;

    public OwnLevelGame(LevelTrack track, Action<MemoryRemoteConfig>? remote = null, int levelNumber = 1, Vector2? levelBorder = null,
        AdBehaviour? ads = null)
    {
        Finger = new LiveInput();
        game = new GameTestHost(input: Finger);
        Host = game.Host;
        Log = game.Log;
        // The saved level number is the player's progress. Which asset is played comes from the
        // level order below, so a test can vary one without the other.
        game.Store.SetInt(TandrelUtil.PKEY_LEVEL, levelNumber);
        Remote = game.Remote()
            .Set(RemoteManager.LEVEL_FUNNEL, LevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Set(RemoteManager.AUTO_MOVEMENT, true);
        // Called after the two defaults, so a test can override either, and before the scene
        // loads, so the scene starts with the changed values.
        remote?.Invoke(Remote);
        if (ads is { } behaviour)
            HouseAdService.Register(Host.Engine, new HouseAdSettings { Behaviour = behaviour, Instant = true });
        GameSetup.Configure(Host.Engine);
        // The path is the prefix with the index joined directly to it, giving "Levels/Level90". It
        // must be registered before the load, during which the level is chosen.
        Host.Engine.Resources.Register(TandrelUtil.LEVELS_PATH + LevelIndex, new LevelScriptable
        {
            name = TandrelUtil.LEVEL + LevelIndex,
            levelBorder = levelBorder ?? new Vector2(-Border, Border),
            levelTemplate = LevelTemplateBuilder.Template(TandrelUtil.LEVEL + LevelIndex, track),
        });
        Host.Load(GameSetup.MainScene);
        Host.Frames(3);
    }

    public HeadlessHost Host { get; }

    public LiveInput Finger { get; }

    public EngineLog Log { get; }

    public MemoryRemoteConfig Remote { get; }

    /// <summary>
    /// Not cached and not checked: with no player in the scene, RunnerPosition and RunTo throw.
    /// </summary>
    public PlayerController Player => PlayerController.instance!;

    public Vector3 RunnerPosition => Player.Transform.Position;

    /// <summary>The first touch: a tap in the middle of the screen.</summary>
    public void StartRun()
    {
        // The touch is held for two frames and then released for two, so that updates run with the
        // finger down and again with it up.
        Finger.Set(true, Middle);
        Host.Frames(2);
        Finger.Set(false, Middle);
        Host.Frames(2);
    }

    public static readonly Vector2 Middle = new(540f, 800f);

    /// <summary>Runs until the runner has passed <paramref name="z"/> or the run is over.</summary>
    public void RunTo(float z, double maxSeconds = 20) =>
        Host.Until(() => RunnerPosition.Z > z || Player.IsRunOver, (int)(maxSeconds * 60));

    public void Dispose() => game.Dispose();

    /// <summary>A straight road of <paramref name="length"/> m with pits where asked, the finish and every anchor.</summary>
    public static LevelTrack Straight(float length, IEnumerable<(float From, float To)> pits, params TrackElement[] extra)
    {
        var elements = new List<TrackElement>();
        // The z up to which the track is laid. It starts at -6 so that there is road behind the
        // runner's starting point at zero.
        float s = -6f;
        int road = 0, pit = 0;
        // The appended empty pit closes the last stretch of road. With length 100 and one pit from
        // 40 to 45, the loop gives a road from -6 to 40, the pit, and a road from 45 to 100. Pits
        // must not overlap, since s simply moves to the end of the latest one.
        foreach (var (from, to) in pits.OrderBy(p => p.From).Append((length, length)))
        {
            if (from > s)
                elements.Add(new RoadPiece { Name = "Road" + ++road, Position = new Vector3(0f, 0f, (s + from) / 2f), Width = 8f, Length = from - s });
            // The respawn point lies 1 m past the far edge, so a pit needs road after it. The
            // closing entry has equal ends and adds no pit.
            if (to > from)
                elements.Add(new Pit { Name = "Pit" + ++pit, Position = new Vector3(0f, 0f, (from + to) / 2f), Width = 8f, Length = to - from, RespawnPoint = new Vector3(0f, 0f, to + 1f) });
            s = to;
        }
        // The last 20 m hold the podium and the column, which stand 7 m and 9 m past the line. The
        // length must exceed 20 for the line to lie ahead of the start.
        float finish = length - 20f;
        elements.AddRange(
        [
            new Anchor { Name = AnchorNames.PlayerPoint, Position = Vector3.Zero },
            new Anchor { Name = AnchorNames.KeyPoint, Position = new Vector3(2f, 0f, 4f) },
            new Anchor { Name = AnchorNames.ItemPoint, Position = new Vector3(-2f, 0f, 4f) },
            new Anchor { Name = AnchorNames.RotationPivot, Position = Vector3.Zero },
            new Anchor { Name = AnchorNames.FinishCameraPoint, Position = new Vector3(0f, 4f, finish + 2f) },
            new Anchor { Name = AnchorNames.FinishLookAtPoint, Position = new Vector3(0f, 1f, finish + 7f) },
            new Anchor { Name = AnchorNames.FinishCharacterPoint, Position = new Vector3(0f, 0.5f, finish + 7f) },
            new Anchor { Name = AnchorNames.Confetti, Position = new Vector3(0f, 6f, finish + 7f) },
            new Anchor { Name = AnchorNames.FinalTexture, Position = new Vector3(0f, 0f, finish) },
            new FinishTrigger { Name = "FinishLine", Position = new Vector3(0f, 0f, finish), Width = 8f },
            new Podium { Name = "Podium", Position = new Vector3(0f, 0.5f, finish + 7f) },
            new PodiumLight { Name = PodiumLight.ObjectName, Position = new Vector3(0f, 5f, finish + 5f) },
            new FinishColumn
            {
                Name = "FinishColumn", Position = new Vector3(0f, 2f, finish + 9f),
                Platforms = [new() { Index = 0, Number = 0, Position = new Vector3(0f, 2f, finish + 9f) }, new() { Index = 1, Number = 50, Position = new Vector3(0f, 3f, finish + 9f) }],
            },
        ]);
        elements.AddRange(extra);
        // The single leg covers the same span as the road pieces, from -6 to length. The borders
        // match the constructor's default level border, but not one passed in by a test.
        return new LevelTrack
        {
            RoadWidth = 8f,
            Borders = new TrackBorders { Left = -Border, Right = Border },
            Legs = [new TrackLeg { Start = new Vector3(0f, 0f, -6f), Heading = 0f, Length = length + 6f }],
            Elements = [.. elements],
        };
    }
}
