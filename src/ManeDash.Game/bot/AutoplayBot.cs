using System.Numerics;
using ManeDash.Game.Fever;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Levels;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Runner;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Bot;

/// <summary>
/// Plays the game as a person would, through the same input the window gives: a touch starts the level, drags steer
/// towards the hair pieces ahead and away from cutters and pits, and at the finish the finger stays down while the hair
/// opens. The level-end panels come after the opening; the bot moves on to the next level itself once the opening is
/// done, and retries a failed level. It runs at the end of every frame and writes the input of the next.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Seconds after the opening is done (the platforms' animation and the sway start 1.5 s after it).</summary>
    public const double AfterOpening = 2.0;

    /// <summary>Seconds a failed run lies there before the bot retries.</summary>
    public const double AfterFailure = 1.5;

    /// <summary>A finish whose opening never comes is left after this long.</summary>
    public const double FinishTimeout = 25.0;

    /// <summary>Seconds the bot works the level-end panels before it moves on by itself.</summary>
    public const double PanelTimeout = 40.0;

    /// <summary>A level not finished in this much game time is retried.</summary>
    public const double RunTimeout = 150.0;

    private readonly Engine engine;
    private readonly BotFinger finger;
    private readonly BotSteering steering = new();
    private readonly List<BotLevelResult> results = [];
    private readonly List<BotPickup> pickups = [];
    private readonly List<BotHazard> hazards = [];
    private readonly Dictionary<SceneObject, BotHazard> envelopes = [];
    private GameManager? scene;
    private GameManager? leaving;
    private bool retrying;
    private int attempts;
    private double levelStart;
    private double? endedAt;
    private double? waitingSince;
    private double? openedAt;
    private BotLevelResult? pending;
    private BotLevelResult? awaitingPanels;
    private readonly BotPanels panels = new();
    private bool tapping;
    private const int CandidateRefreshFrames = 30;
    private const int PlanEveryFrames = 3;
    private int plannedAt;
    private readonly List<SceneObject> pieceCandidates = [];
    private readonly List<Obstacle> obstacleCandidates = [];
    private readonly List<SceneObject> pitCandidates = [];
    private readonly List<Collider> colliders = [];
    private readonly List<SceneObject> keyCandidates = [];
    private const float KeyWorth = 4f;
    private GameManager? candidatesScene;
    private int candidatesFrame;

    // The fever button is tapped like any button: the steering finger lifts, presses on it and lets go.
    private const int FeverTaps = 2;
    private int feverTapsLeft;
    private int feverTapFrame;
    private float runStartZ;

    public AutoplayBot(Engine engine, LiveInput input, int levels = 1)
    {
        this.engine = engine;
        finger = new BotFinger(input);
        LevelsToPlay = Math.Max(1, levels);
    }

    public int LevelsToPlay { get; }

    /// <summary>Tries of one level before the bot gives it up and goes on.</summary>
    public int MaxAttempts { get; init; } = DefaultMaxAttempts;

    public const int DefaultMaxAttempts = 4;

    public IReadOnlyList<BotLevelResult> Results => results;

    public bool Done => results.Count >= LevelsToPlay;

    /// <summary>Raised when a level is over (finished, or given up).</summary>
    public event Action<BotLevelResult>? LevelEnded;

    public BotFinger Finger => finger;

    public BotSteering Steering => steering;

    public void Attach() => engine.AddSystem(EnginePhase.EndOfFrame, "Autoplay", Step);

    /// <summary>One look at the scene and one move of the finger, for the next frame.</summary>
    public void Step()
    {
        if (Done)
        {
            finger.Lift();
            return;
        }
        var gm = GameManager.instance;
        var player = PlayerController.instance;
        if (gm is null || player is null || player.MovementController is not { } movement)
        {
            finger.Lift();
            return;
        }
        // A level change was asked for: the scene reloads at the end of the next frame.
        if (ReferenceEquals(gm, leaving))
        {
            finger.Lift();
            return;
        }
        double now = engine.Time.Time;
        if (!ReferenceEquals(gm, scene))
            NewScene(gm, now);

        var screen = new Vector2(engine.Device.ScreenWidth, engine.Device.ScreenHeight);
        if (!player.IsRunOver)
        {
            if (now - levelStart > RunTimeout)
            {
                Retry(gm, player, now);
                return;
            }
            if (!movement.FirstClick || gm.ActiveStatus == GameStatus.Start)
                finger.Hold(new Vector2(screen.X * 0.5f, screen.Y * finger.Height));
            else
                Run(player, movement, screen);
            return;
        }

        endedAt ??= now;
        if (player.IsGameFinish)
            Finish(gm, player, screen, now);
        else if (now - endedAt.Value >= AfterFailure)
            Retry(gm, player, now);
        else
            finger.Lift();
    }

    private void NewScene(GameManager gm, double now)
    {
        if (awaitingPanels is { } done)
        {
            awaitingPanels = null;
            results.Add(done);
            LevelEnded?.Invoke(done);
        }
        panels.Reset();
        tapping = false;
        scene = gm;
        endedAt = openedAt = waitingSince = null;
        pending = null;
        levelStart = now;
        steering.Reset();
        envelopes.Clear();
        finger.Lift();
        feverTapsLeft = FeverTaps;
        feverTapFrame = 0;
        runStartZ = PlayerController.instance?.Transform.Position.Z ?? 0f;
        attempts = retrying ? attempts + 1 : 1;
        retrying = false;
    }

    private void Run(PlayerController player, PlayerMovementController movement, Vector2 screen)
    {
        // On a swing or rails the ride carries the runner: a still hand keeps the seat level and the hair on the rails.
        if (!movement.CanMove)
        {
            finger.Lift();
            return;
        }
        var p = player.Transform.Position;
        if (PastFeverPoint(p.Z) && TapFever())
            return;
        // While the road turns the whole level swings round the runner: what was seen before no longer holds.
        if (!movement.CanSteer)
            envelopes.Clear();
        Gather(p.Z);
        // A cut takes every piece the full strands have gathered beyond their length, so long hair is guarded harder.
        steering.CutterPenalty = BotSteering.BaseCutterPenalty + 0.5f * (HairBaseController.instance?.GetBiggestCollectedHairCount() ?? 0);
        // A person does not rethink the line every sixtieth of a second; every few frames is as quick as a thumb.
        bool replan = steering.Target is null || !movement.CanSteer || engine.Time.FrameCount - plannedAt >= PlanEveryFrames;
        float lane = replan ? steering.ChooseLane(p.X, p.Z, movement.PositionBorder, pickups, hazards) : steering.Target!.Value;
        if (replan)
            plannedAt = engine.Time.FrameCount;
        double now = engine.Time.Time;
        if (steering.ShouldWait(lane, p.X, p.Z, hazards, waitingSince is double since ? (float)(now - since) : 0f))
        {
            waitingSince ??= now;
            finger.Lift();
            return;
        }
        waitingSince = null;
        var ortho = ObjectManager.instance?.OrthoCamera;
        float unitsPerPixel = ortho is null ? 1f / 100f : 2f * ortho.OrthographicSize / MathF.Max(screen.Y, 1f);
        finger.Steer(screen, lane - p.X, movement.sensitivity, unitsPerPixel);
    }

    /// <summary>Fever is kept for the second half of the run, where the cutters stand thickest.</summary>
    public const float FeverFrom = 0.5f;

    private bool PastFeverPoint(float z)
    {
        var finish = ObjectManager.instance?.finishPoint;
        if (finish is null || !finish)
            return false;
        float total = finish.Position.Z - runStartZ;
        return total > 0f && (z - runStartZ) / total >= FeverFrom;
    }

    /// <summary>Goes for the fever button while it is on screen: true while the tap has the finger.</summary>
    private bool TapFever()
    {
        if (feverTapFrame == 0 && (feverTapsLeft == 0 || FeverController.instance is { FeverActive: true }))
            return false;
        var button = FeverButton.instance?.GetComponent<Platform.UI.Button>();
        if (button is null || !button.SceneObject.ActiveInHierarchy || BotPanels.OnScreenPoint(engine, button) is not { } point)
        {
            feverTapFrame = 0;
            return false;
        }
        switch (feverTapFrame++)
        {
            case 0:
                finger.Lift();
                return true;
            case 1:
                finger.Hold(point);
                return true;
            default:
                finger.Lift();
                feverTapFrame = 0;
                feverTapsLeft--;
                return true;
        }
    }

    private void Finish(GameManager gm, PlayerController player, Vector2 screen, double now)
    {
        pending ??= Result(player, finished: true, now);
        if (HairBaseController.instance?.OpeningSequence is { IsComplete: true })
            openedAt ??= now;
        bool over = openedAt is double opened ? now - opened >= AfterOpening : now - endedAt!.Value >= FinishTimeout;
        if (!over)
        {
            // The hold that opens the hair; holding from the finish line on is what a player does.
            finger.Hold(new Vector2(screen.X * 0.5f, screen.Y * finger.Height));
            return;
        }
        var status = gm.ActiveStatus;
        if (status is GameStatus.GameEndPanel or GameStatus.ChestPanel or GameStatus.ShowroomPanel or GameStatus.Shop)
        {
            // The panels pay out and load the next level themselves; the result counts once that load happens.
            awaitingPanels = pending;
            TapPanels(status, now);
            if (now - endedAt!.Value < FinishTimeout + PanelTimeout)
                return;
        }
        else if (now - endedAt!.Value < FinishTimeout)
        {
            finger.Lift();
            return;
        }
        awaitingPanels = null;
        EndLevel(gm, pending);
    }

    private void TapPanels(GameStatus status, double now)
    {
        if (tapping)
        {
            finger.Lift();
            tapping = false;
            return;
        }
        if (panels.NextTap(engine, status, now) is { } point)
        {
            finger.Hold(point);
            tapping = true;
        }
        else
        {
            finger.Lift();
        }
    }

    private void Retry(GameManager gm, PlayerController player, double now)
    {
        finger.Lift();
        if (attempts >= MaxAttempts)
        {
            EndLevel(gm, Result(player, finished: false, now));
            return;
        }
        retrying = true;
        leaving = gm;
        PrefManager.SetForceQuit(1);
        gm.RestartLevel();
    }

    private void EndLevel(GameManager gm, BotLevelResult result)
    {
        finger.Lift();
        results.Add(result);
        LevelEnded?.Invoke(result);
        if (Done)
            return;
        leaving = gm;
        gm.NextLevel();
    }

    private BotLevelResult Result(PlayerController player, bool finished, double now) => new(
        PrefManager.GetLevel(),
        LevelController.instance?.ActiveLevelScriptable?.name ?? "",
        finished,
        player.HairLength(),
        player.CollectedTotalHairCount,
        attempts,
        now - levelStart);

    /// <summary>
    /// What lies near enough to matter: a person looks a few seconds ahead, and weighing every piece of a long level
    /// for every lane pair each frame cost more than the game itself. Moving cutters come into view early enough
    /// (<see cref="SeeAhead"/>) for their sweep to be learned before the runner reaches them.
    /// </summary>
    private void Gather(float z)
    {
        RefreshCandidates();
        pickups.Clear();
        foreach (var piece in pieceCandidates)
        {
            if (!piece || piece.Tag != TandrelUtil.HAIR_ADDER || !piece.ActiveInHierarchy)
                continue;
            var at = piece.Transform.Position;
            if (!InView(at.Z, z))
                continue;
            var c = piece.GetComponent<Collider>();
            if (c is { Enabled: true })
                pickups.Add(new BotPickup(at.X, at.Z));
        }
        // A key is worth a detour of a few pieces: the third one opens the chests.
        foreach (var key in keyCandidates)
            if (key && key.Tag == TandrelUtil.CHEST_KEY && key.ActiveInHierarchy && InView(key.Transform.Position.Z, z))
                pickups.Add(new BotPickup(key.Transform.Position.X, key.Transform.Position.Z, KeyWorth));
        hazards.Clear();
        foreach (var obstacle in obstacleCandidates)
            if (obstacle && obstacle.Enabled && obstacle.SceneObject.ActiveInHierarchy && InView(obstacle.Transform.Position.Z, z))
                AddHazard(obstacle.SceneObject, deadly: false, moving: true);
        foreach (var pit in pitCandidates)
            if (pit && pit.Tag == TandrelUtil.FAIL && pit.ActiveInHierarchy)
                AddHazard(pit, deadly: true, moving: false);
    }

    /// <summary>
    /// What the bot looks at, found by walking the whole scene: once per level and then every few frames for what
    /// appears later, instead of every step; each use checks that the object is still there and still tagged.
    /// </summary>
    private void RefreshCandidates()
    {
        int frame = engine.Time.FrameCount;
        if (ReferenceEquals(candidatesScene, scene) && frame - candidatesFrame < CandidateRefreshFrames)
            return;
        candidatesScene = scene;
        candidatesFrame = frame;
        pieceCandidates.Clear();
        pieceCandidates.AddRange(SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_ADDER));
        obstacleCandidates.Clear();
        obstacleCandidates.AddRange(SceneObject.FindObjectsOfType<Obstacle>());
        pitCandidates.Clear();
        pitCandidates.AddRange(SceneObject.FindGameObjectsWithTag(TandrelUtil.FAIL));
        keyCandidates.Clear();
        keyCandidates.AddRange(SceneObject.FindGameObjectsWithTag(TandrelUtil.CHEST_KEY));
    }

    private const float SeeBehind = 12f;
    private const float SeeAhead = 70f;

    private static bool InView(float objectZ, float runnerZ) => objectZ > runnerZ - SeeBehind && objectZ < runnerZ + SeeAhead;

    private void AddHazard(SceneObject o, bool deadly, bool moving)
    {
        bool any = false;
        Vector3 min = default, max = default;
        o.GetComponentsInChildren(colliders);
        foreach (var c in colliders)
        {
            if (!c.Enabled)
                continue;
            var b = c.Bounds;
            min = any ? Vector3.Min(min, b.Min) : b.Min;
            max = any ? Vector3.Max(max, b.Max) : b.Max;
            any = true;
        }
        if (!any)
            return;
        if (!moving)
        {
            hazards.Add(new BotHazard(min.X, max.X, min.Z, max.Z, deadly, min.Y, max.Y));
            return;
        }
        // A moving cutter is kept out of wherever it has been seen: a spinning or sliding blade's box of this moment
        // says little about where it is when the runner gets there.
        if (envelopes.TryGetValue(o, out var seen))
        {
            seen = new BotHazard(MathF.Min(seen.MinX, min.X), MathF.Max(seen.MaxX, max.X), MathF.Min(seen.MinZ, min.Z), MathF.Max(seen.MaxZ, max.Z), deadly, min.Y, max.Y)
            {
                LowestY = MathF.Min(seen.LowestY, min.Y),
                HighestY = MathF.Max(seen.HighestY, min.Y),
            };
        }
        else
        {
            seen = new BotHazard(min.X, max.X, min.Z, max.Z, deadly, min.Y, max.Y);
        }
        envelopes[o] = seen;
        hazards.Add(seen);
    }
}
