using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using CameraPreset = ManeDash.Game.Cameras.CameraMode;

namespace ManeDash.Game.Cameras;

/// <summary>
/// The main camera: follows the runner from behind and above, moving back and up as the hair grows; at the finish it
/// swings round to face the runner, climbs with the hair and pulls back before the level-end panel. Every move of it
/// runs in the physics step.
/// </summary>
public sealed class CameraMovement : Singleton<CameraMovement>
{
    public const float FollowLerp = 0.2f;
    public const float RotationLerp = 0.1f;
    public const float LateralDamping = 1.5f;
    public const float LateralLimit = 5f;
    public const float ClimbLerp = 0.05f;

    /// <summary>Each bone of the longest strand lifts the camera this much and moves it back <see cref="BackPerBone"/>.</summary>
    public const float LiftPerBone = 0.025f;

    public const float BackPerBone = 0.5f;

    /// <summary>The furthest the hair pulls the run camera back, in metres: at 540 × 960 the runner stays readable.</summary>
    public const float MaxPullBack = 5f;

    public const float SwingTime = 0.75f;

    /// <summary>How far in front of the runner the finish swing ends, in metres: the podium and the first platforms fill the screen.</summary>
    public const float FinishSwingDistance = 14f;
    public const string SwingParentName = "MainCameraParent";
    public static readonly Vector3 SwingParentOffset = new(0f, 0f, 15f);
    public static readonly Vector3 SwingMove = new(0.2f, -3.55f, -18f);
    public static readonly Vector3 SwingPitch = new(32f, 0f, 0f);

    /// <summary>The point of the runner the swing keeps in sight half way round: her waist.</summary>
    public static readonly Vector3 SwingLookHeight = new(0f, 1f, 0f);

    public const float ConfettiDelay = 1.5f;
    public const float OverviewDelay = 2.5f;
    public const float VisitPause = 1f;

    /// <summary>Height above the platform reached that the overview keeps in the picture (its number and the pointer).</summary>
    public const float OverviewHeadroom = 1.5f;

    /// <summary>The lowest the climbing camera goes, above the runner's feet: about her eyes.</summary>
    public const float MinClimbHeight = 1.8f;

    /// <summary>Degrees kept between the runner's feet and the lower edge of the picture while the camera climbs.</summary>
    public const float ClimbFootRoom = 6f;

    /// <summary>The nearest the climbing and visiting camera comes to the platform it looks at, in metres.</summary>
    public const float MinPlatformDistance = 9f;

    public Transform? followObject;
    public Transform? finishFollowTransform;
    public Transform? finishLookAtPoint;
    public CameraOffsetMode offsetMode;
    public List<CameraPreset> offsetModes = [];
    public Vector3 currentOffset;
    public Vector3 initialOffset;
    public bool gameFinishFollow;
    public Vector3 targetOffset;
    public float offsetY;
    public bool firstPosCatched;
    public Vector3 firstLocalPos;
    public Vector3 firstGlobalPos;
    public float offsetLerpTime = 0.1f;
    public bool finishCameraAnim = true;
    public GameManager? gameManager;
    public bool isDebug;
    public bool finishCameraMovement;
    public Vector3 finishFollowOffset;

    private readonly CameraShake shaking = new();
    private Vector3 appliedShake;

    // The finish swing in progress: the runner it turns round, when it began and the camera's turn at that moment.
    private Transform? swingRunner;
    private double swingStart;
    private Quaternion swingStartLocal;

    // From the climb with the hair until the final pull-back the camera never lifts the runner out of the picture.
    private bool keepRunnerInView;

    /// <summary>Euler angles the camera turns towards while following.</summary>
    public Vector3 CurrentCameraRot { get; set; }

    public Vector3 TargetOffset => targetOffset;

    /// <summary>Switches the preset at once; the following step then carries the camera to it.</summary>
    public CameraOffsetMode CameraMode
    {
        get => offsetMode;
        set
        {
            offsetMode = value;
            if (PresetAt((int)value) is not { } preset)
                return;
            currentOffset = initialOffset = targetOffset = preset.offset;
            CurrentCameraRot = preset.rotation;
        }
    }

    protected override void Start()
    {
        gameManager = GameManager.instance;
        isDebug = gameManager?.debugActive ?? false;
        finishFollowOffset = Vector3.Zero;
        Init();
    }

    /// <summary>Takes the runner, chooses the preset from the remote "CameraMode" and places the camera behind the runner.</summary>
    public void Init()
    {
        followObject = (PlayerController.instance?.MovementController ?? SceneObject.FindObjectOfType<PlayerMovementController>())?.Transform;

        int m = RemoteManager.instance?.CameraMode ?? RemoteManager.Service.GetInt(RemoteManager.CAMERA_MODE, 1);
        int index;
        if (m > 2)
        {
            offsetMode = CameraOffsetMode.CAMERA_OFFSET_1;
            index = 0;
        }
        else
        {
            offsetMode = (CameraOffsetMode)(m - 1);
            index = Math.Max(m - 1, 0);
        }
        if (offsetModes.Count == 0)
            return;
        var preset = offsetModes[index % offsetModes.Count];
        currentOffset = initialOffset = targetOffset = preset.offset;
        Transform.EulerAngles = preset.rotation;
        CurrentCameraRot = preset.rotation;
        if (followObject is { } runner)
            Transform.Position = new Vector3(0f, runner.Position.Y + preset.offset.Y, runner.Position.Z + preset.offset.Z);
    }

    protected override void FixedUpdate()
    {
        if (followObject is { } target && target && !gameFinishFollow)
        {
            var runner = target.Position;
            float x = runner.X / LateralDamping + currentOffset.X;
            if (!isDebug)
                x = Math.Clamp(x, -LateralLimit, LateralLimit);
            var goal = new Vector3(x, runner.Y + currentOffset.Y, runner.Z + currentOffset.Z);
            // The shake rides on top of the follow and is taken off again before the next blend, so it never drifts.
            var shake = shaking.Step(SceneObject.Engine.Time.Time);
            Transform.Position = Vector3.Lerp(Transform.Position - appliedShake, goal, FollowLerp) + shake;
            appliedShake = shake;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Euler(CurrentCameraRot), RotationLerp);
            currentOffset = Vector3.Lerp(currentOffset, targetOffset, offsetLerpTime);
        }
        else if (finishCameraMovement)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, finishFollowOffset, ClimbLerp);
        }
    }

    /// <summary>A short shake of the run camera (a cut); none when the player asked for reduced motion.</summary>
    public void Shake(float strength, float time)
    {
        if (PrefManager.GetReducedMotion() != 0)
            return;
        shaking.Start(SceneObject.Engine.Time.Time, strength, time);
    }

    /// <summary>Moves the target offset back and up with the bone count of the longest strand; the lateral part becomes 0.</summary>
    public void UpdateCameraOffset(int count, float lerpTime)
    {
        if ((gameManager ?? GameManager.instance)?.debugActive == true)
            return;
        float back = Bounded((count - 1) * BackPerBone, MaxPullBack);
        float lift = back / BackPerBone * LiftPerBone;
        targetOffset = new Vector3(0f, initialOffset.Y + lift, initialOffset.Z - back);
        offsetLerpTime = lerpTime;
    }

    /// <summary>
    /// A pull-back that grows as <paramref name="wanted"/> does at first and then levels off below <paramref name="limit"/>:
    /// the first bones move the camera back as much as ever, but full hair no longer leaves the runner a few pixels tall.
    /// </summary>
    public static float Bounded(float wanted, float limit) =>
        wanted <= 0f ? wanted : limit * (1f - MathF.Exp(-wanted / limit));

    public void DebugPanelTargetOffsetChange(Vector3 offset)
    {
        targetOffset = offset;
        initialOffset = offset;
    }

    /// <summary>The finish swing: the camera turns half round the runner on a parent of its own, then the hair may open.</summary>
    public void GameEnd()
    {
        gameFinishFollow = true;
        var runner = followObject;
        followObject = finishFollowTransform;

        var parent = new SceneObject(SwingParentName);
        parent.Transform.Position = Transform.Position + SwingParentOffset;
        // The half turn ends FinishSwingDistance in front of the runner however far back the hair had pulled the
        // camera: the pivot moves by half the difference, and the turn and its moves stay as they are.
        if (runner is not null && runner)
        {
            float reach = 2f * SwingParentOffset.Z - SwingMove.Z;
            float shift = (runner.Position.Z + FinishSwingDistance - Transform.Position.Z - reach) * 0.5f;
            parent.Transform.Position += new Vector3(0f, 0f, shift);
        }
        Transform.SetParent(parent.Transform, worldPositionStays: true);
        swingRunner = runner;
        swingStart = SceneObject.Engine.Time.UnscaledTime;
        swingStartLocal = Transform.LocalRotation;

        Physics(Transform.DOLocalMove(SwingMove, SwingTime).SetRelative());
        Physics(Transform.DOLocalRotate(SwingPitch, SwingTime));
        Physics(parent.Transform.DORotate(new Vector3(0f, 180f, 0f), SwingTime).SetRelative())
            .OnStart(SwingStarted)
            .OnComplete(() =>
            {
                swingRunner = null;
                SwingEnded();
            });
    }

    /// <summary>
    /// The swing turns round a point short of the runner, so half way round the camera would look past her at the
    /// side of the track: in the middle of the turn it looks at her instead, easing in and out of the swing's own turn.
    /// </summary>
    protected override void LateUpdate()
    {
        if (keepRunnerInView)
            LookDownToRunner();
        if (swingRunner is not { } runner || !runner || Transform.Parent is not { } parent)
            return;
        float t = Math.Clamp((float)((SceneObject.Engine.Time.UnscaledTime - swingStart) / SwingTime), 0f, 1f);
        var turn = parent.Rotation * Quaternion.Slerp(swingStartLocal, Rotations.Euler(SwingPitch), t);
        var toRunner = runner.Position + SwingLookHeight - Transform.Position;
        if (toRunner.LengthSquared() < 1e-4f)
            return;
        Transform.Rotation = Quaternion.Slerp(turn, Rotations.LookRotation(toRunner), MathF.Sin(MathF.PI * t));
    }

    /// <summary>The hair has reached <paramref name="platform"/>: the camera climbs towards the platform's height.</summary>
    public void CurrentOffset(Component platform)
    {
        if (!finishCameraAnim)
            return;
        if (!firstPosCatched)
        {
            firstLocalPos = Transform.LocalPosition;
            firstGlobalPos = Transform.Position;
            firstPosCatched = true;
            Physics(Transform.DOLocalRotate(Vector3.Zero, 1f));
            keepRunnerInView = true;
        }
        finishCameraMovement = true;
        // Never below the runner's eyes: a platform low in the column would take the camera under the road.
        float height = firstLocalPos.Y + platform.Transform.Position.Y;
        if (PlayerController.instance is { } player && player)
            height = MathF.Max(height, player.Transform.Position.Y + MinClimbHeight);
        finishFollowOffset = new Vector3(firstGlobalPos.X, height, InFrontOf(platform, firstGlobalPos.Z));
    }

    /// <summary>The final pull-back, once: climbing stops 1.5 s later with the confetti.</summary>
    public void ResetCameraPositionToInitial(bool isWin, Component platform)
    {
        if (!finishCameraAnim)
            return;
        finishCameraAnim = false;
        SceneObject.Engine.Scheduler.After(ConfettiDelay, () =>
        {
            PlayConfetti();
            finishCameraMovement = false;
        }, this);
        GotoHighScoreMultiplier(platform, isWin);
    }

    /// <summary>
    /// The overview: with a best-score platform <paramref name="previousBest"/> (the finish's, when not given) other
    /// than the one reached (and the remote "HighScoreCameraZoom" on) the camera first visits it, then pulls back and
    /// the level-end step runs. The reached platform becomes the finish's best-score platform; beating the old one
    /// shows the new-high-score text on the marker.
    /// </summary>
    public void GotoHighScoreMultiplier(Component platform, bool isWin, Component? previousBest = null)
    {
        var finish = FinishController.instance;
        previousBest ??= finish?.lastHighScoreMultiplier;
        if (previousBest is not null)
            offsetY = firstLocalPos.Y + previousBest.Transform.Position.Y;
        Tweens.Kill(this);

        var reached = platform as FinishMultiplierIdentity;
        if (finish is not null)
        {
            finish.UpdateFinishMultiplierText();
            if (reached is not null)
                finish.lastHighScoreMultiplier = reached;
        }
        if (previousBest is FinishMultiplierIdentity old && reached is not null && old.multiplierIndex < reached.multiplierIndex)
        {
            Analytics_Init.instance?.HighScoreEvent();
            if (finish?.HighScoreCanvas()?.GetComponentInChildren<TextMesh>(includeInactive: true) is { } marker)
                marker.Text = TandrelUtil.NEW_HIGH_SCORE_TEXT;
        }

        bool zoom = RemoteManager.instance?.HighScoreCameraZoom
            ?? RemoteManager.Service.GetBool(RemoteManager.HIGH_SCORE_CAMERA_ZOOM, true);
        if (zoom && previousBest is not null && previousBest != platform && reached is not { IsHighScoreMultiplier: true })
        {
            var visit = new Vector3(firstGlobalPos.X + 2f, offsetY, InFrontOf(previousBest, firstGlobalPos.Z - 7f));
            Tagged(Transform.DOMove(visit, 1f).SetDelay(OverviewDelay))
                .OnComplete(() => PullBack(isWin, VisitPause, platform));
        }
        else
        {
            PullBack(isWin, OverviewDelay, platform);
        }
    }

    /// <summary>
    /// The last move: back and down to look at the finish from above, as far back as it takes for the runner on the
    /// podium, the column up to <paramref name="platform"/> and its number to fill the screen.
    /// </summary>
    private void PullBack(bool isWin, float delay, Component platform)
    {
        var (position, euler) = OverviewPose(platform);
        Tagged(Transform.DOMove(position, 2f)).SetEase(Ease.OutSine).SetDelay(delay)
            .OnStart(() => keepRunnerInView = false)
            .OnComplete(() => LevelEndStep(isWin));
        Tagged(Transform.DORotate(euler, 2f).SetDelay(delay));
    }

    /// <summary>
    /// <paramref name="z"/>, or nearer the podium side if that would put the camera closer than
    /// <see cref="MinPlatformDistance"/> to <paramref name="platform"/>: the column climbs towards the camera, and
    /// from beside it the screen is half platforms.
    /// </summary>
    private float InFrontOf(Component platform, float z)
    {
        var player = PlayerController.instance;
        float runnerZ = player is not null && player ? player.Transform.Position.Z : platform.Transform.Position.Z;
        float side = firstGlobalPos.Z >= runnerZ ? 1f : -1f;
        float least = platform.Transform.Position.Z + side * MinPlatformDistance;
        return side > 0f ? MathF.Max(z, least) : MathF.Min(z, least);
    }

    /// <summary>The overview's world position and angles for the platform reached.</summary>
    public (Vector3 Position, Vector3 Euler) OverviewPose(Component platform)
    {
        var column = platform.Transform.Position;
        var feet = PlayerController.instance is { } player && player ? player.Transform.Position : column;
        var top = column with { Y = MathF.Max(column.Y, feet.Y) + OverviewHeadroom };
        float side = Transform.Position.Z >= column.Z ? 1f : -1f;
        var lens = GetComponent<Platform.Rendering.Camera>();
        var device = SceneObject.Engine.Device;
        float aspect = device.ScreenHeight > 0 ? (float)device.ScreenWidth / device.ScreenHeight : 0.5625f;
        return FinishFraming.Pose(feet, top, side, lens?.FieldOfView ?? 60f, aspect);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isDebug || !other.CompareTag(DestroyObject.RESPAWN))
            return;
        other.GetComponent<DestroyObject>()?.Destroy();
    }

    private static void SwingStarted() => FinishController.instance?.ActivatePodyumLight(SwingTime);

    private static void SwingEnded()
    {
        HairBaseController.instance?.ActivateTapAndOpenHair();
        CanvasManager.instance?.TapAndHoldTutorial(true);
    }

    // The interface's confetti, and the level's own bursts over the finish (they play as they wake).
    private static void PlayConfetti()
    {
        CanvasManager.instance?.Confetti();
        if (ObjectManager.instance?.gameEndConfetti is { } confetti && confetti)
            confetti.SetActive(true);
    }

    // A key that completes the set opens the chests first; their continue button leads to the level-end panel.
    private static void LevelEndStep(bool isWin)
    {
        if (PrefManager.IsCurrentFullKey() && ChestKeyUI.instance is { IsTakeKey: true })
            CanvasManager.instance?.ChestPanel();
        else
            GameEndPanel.instance?.ActivatePanel(isWin, 0f, false);
    }

    // The climb levels the camera to look at the platforms; once the runner would drop under the picture's lower
    // edge it tilts down just enough to keep her feet a little above it.
    private void LookDownToRunner()
    {
        if (PlayerController.instance is not { } player || !player)
            return;
        var to = player.Transform.Position - Transform.Position;
        float flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        if (flat < 0.5f)
            return;
        float fov = GetComponent<Platform.Rendering.Camera>()?.FieldOfView ?? 60f;
        float below = MathF.Atan2(-to.Y, flat) * Rotations.Rad2Deg;
        float needed = below - fov * 0.5f + ClimbFootRoom;
        var forward = Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * Rotations.Rad2Deg;
        if (pitch >= needed)
            return;
        var yaw = Rotations.LookRotation(forward with { Y = 0f });
        Transform.Rotation = yaw * Rotations.Euler(new Vector3(needed, 0f, 0f));
    }

    private CameraPreset? PresetAt(int index) =>
        offsetModes.Count == 0 ? null : offsetModes[((index % offsetModes.Count) + offsetModes.Count) % offsetModes.Count];

    private static T Physics<T>(T tween) where T : Tween =>
        tween.SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed, ignoreTimeScale: true);

    private T Tagged<T>(T tween) where T : Tween =>
        tween.SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed, ignoreTimeScale: true).SetId(this);
}
