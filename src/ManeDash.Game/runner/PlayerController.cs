using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Runner;

/// <summary>
/// The runner character: it reacts to what it touches on the track, ends the run with a win or a failure, comes back
/// for a second chance, keeps the head (and the hair hanging from it) following the body smoothly, picks the run or
/// idle animation, and wears the shop's hair style, hair colour and accessory. There is one live character.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    public const string HeadBoneName = CharacterBones.Head;
    public const string NeckBoneName = CharacterBones.Neck;

    /// <summary>How far the head follow point closes on the neck each frame, and how high above it the head rides.</summary>
    public const float HeadFollowLerp = 0.4f;
    public const float HeadFollowHeight = 0.15f;

    [ThreadStatic] private static PlayerController? current;

    public PlayerType playerType;
    public int hairMaterialIndex;
    private PlayerMovementController? movementController;
    public Animator? animator;
    private SceneObject? hair;
    public Transform? headFollowPoint;
    public Transform? finishCharacterPoint;
    public Transform? head;
    public Transform? neck;
    private HairBaseController? hairBaseController;
    public bool setHairRot;
    public Vector3 headLocalPos;
    public Vector3 headLocalRot;
    public Vector3 hairLocalRot;
    public Vector3 hairBaseLocalPos;
    public Vector3 hairFailLocalRot;
    public Vector3 hairYoyoRot;
    public Vector3 hairScale = Vector3.One;
    public Renderer? myRenderer;
    private AnimationType activeAnimation = (AnimationType)(-1);
    private bool isGameFinish;
    private GameManager? gameManager;
    private ParticleManager? particleManager;
    private AudioManager? audioManager;
    private SecondChanceInfo? secondChanceInfo;
    public SprayBase? LastSelectedHair;
    private Collider? lastFallTrigger;
    private bool gameFinish;
    private SceneObject? activeAccessory;
    private int visualFeedBackFrequency = -1;
    private string lastFeedbackText = "";

    /// <summary>The live character of this engine, or null.</summary>
    public static PlayerController? instance =>
        current is { } known && known && known.SceneObject.Engine == Platform.Hosting.Engine.Current ? known : null;

    public float Speed => movementController?.ForwardSpeed ?? 0f;

    public PlayerType PlayerType => playerType;

    public PlayerMovementController? MovementController => movementController;

    public int CollectedTotalHairCount { get; private set; }

    public Transform? Head => head;

    public Vector3 HairYoyoRotation => hairYoyoRot;

    public Vector3 HairScale => hairScale;

    public bool CanMove
    {
        get => movementController?.CanMove ?? false;
        set
        {
            if (movementController is not null)
                movementController.CanMove = value;
        }
    }

    /// <summary>The run has ended and no second chance has cleared it.</summary>
    public bool IsRunOver => gameFinish;

    public bool IsGameFinish => isGameFinish;

    public AnimationType ActiveAnimation => activeAnimation;

    public SecondChanceInfo? SecondChanceSnapshot => secondChanceInfo;

    public SceneObject? ActiveAccessory => activeAccessory;

    public string LastFeedbackText => lastFeedbackText;

    public SceneObject? HairObject => hair;

    protected override void Awake()
    {
        current = this;
        movementController = SceneObject.GetComponent<PlayerMovementController>();
        myRenderer ??= SceneObject.Transform.ChildCount > 0 ? SceneObject.Transform.GetChild(0).SceneObject.GetComponentInChildren<Renderer>(true) : null;
        head ??= SceneObject.Transform.FindDeepChild(HeadBoneName);
        neck ??= SceneObject.Transform.FindDeepChild(NeckBoneName);
        secondChanceInfo = new SecondChanceInfo { rbConstraints = RigidbodyConstraints.FreezeRotation };
        animator?.AddEventHandler(CharacterAnimations.GameEndCameraEvent, GameEndCameraEvent);
    }

    protected override void Start() => TakeSceneReferences();

    protected override void OnDestroy()
    {
        animator?.RemoveEventHandler(CharacterAnimations.GameEndCameraEvent, GameEndCameraEvent);
        if (ReferenceEquals(current, this))
            current = null;
    }

    /// <summary>Set-up once the character stands in a level: springs, hair scale, the idle pose, and the shop's dressing.</summary>
    public void Init()
    {
        TakeSceneReferences();
        if (hairBaseController is not null)
        {
            hairBaseController.PrepareSpringBones();
            hairBaseController.Transform.LocalScale = hairScale;
            hair = hairBaseController.SceneObject;
        }
        SetAnimation(AnimationType.Idle);
        SceneObject.Name = SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        bool debugCharacter = gameManager is { debugActive: true }
            && (SceneObject.Name.Contains("Player21", StringComparison.Ordinal) || SceneObject.Name.Contains("Player22", StringComparison.Ordinal));
        SetCharacterData(debugCharacter ? RainbowHairTypes.Rainbow_AmericanFlag.ToString() : "");
    }

    /// <summary>Turns the runner to the track at the level's first touch; from then on the touches move it.</summary>
    public void RotateCharacter()
    {
        Transform.LocalRotation = Quaternion.Identity;
        if (movementController is not null)
            movementController.FirstClick = true;
        gameManager?.SetQuality();
    }

    protected override void LateUpdate()
    {
        UpdateShield();
        // After the animators: the neck has its pose for this frame.
        if (isGameFinish || headFollowPoint is null || neck is null)
            return;
        var follow = headFollowPoint.Position;
        var n = neck.Position;
        follow = Vector3.Lerp(follow, new Vector3(n.X, follow.Y, n.Z), HeadFollowLerp);
        follow.Y = n.Y + HeadFollowHeight;
        headFollowPoint.Position = follow;
        if (head is not null)
        {
            head.Position = follow;
            head.Rotation = headFollowPoint.Rotation;
        }

        gameManager ??= GameManager.instance;
        if (gameManager is { gameStarted: true, gameFinish: false } && movementController is { } m)
            SetAnimation((m.Moving || m.AutoMovement) && m.FirstClick ? AnimationType.Run : AnimationType.Idle);
    }

    public void SetAnimation(AnimationType type)
    {
        if (type == activeAnimation)
            return;
        activeAnimation = type;
        switch (type)
        {
            case AnimationType.Idle:
                animator?.SetBool(TandrelUtil.RUN, false);
                break;
            case AnimationType.Walk:
                animator?.SetBool(TandrelUtil.RUN, true);
                break;
            case AnimationType.Run:
                animator?.SetTrigger(TandrelUtil.RUN);
                break;
        }
    }

    private void TakeSceneReferences()
    {
        gameManager = GameManager.instance;
        particleManager = gameManager?.ParticleManager;
        audioManager = gameManager?.AudioManager;
        hairBaseController = SceneObject.GetComponentInChildren<HairBaseController>(includeInactive: true);
        hair = hairBaseController?.SceneObject;
        var remote = RemoteManager.instance;
        // A step of no hair at all has no praise to step through (and would divide by zero): feedback stays off.
        visualFeedBackFrequency = remote is { VisualFeedbackActive: true, VisualFeedbackHairFrequency: > 0 } ? remote.VisualFeedbackHairFrequency : -1;
    }

    private void Haptic(HapticImpact strength)
    {
        if (PrefManager.GetVibration() == 1)
            SceneObject.Engine.Services.Find<IHaptics>()?.Impact(strength);
    }

    private void FailureHaptic()
    {
        if (PrefManager.GetVibration() == 1)
            SceneObject.Engine.Services.Find<IHaptics>()?.Failure();
    }

    private SpringBoneSimulator? HairSprings => hairBaseController?.springBonesController;

    private Rigidbody? Body => movementController?.Rigidbody ?? SceneObject.GetComponent<Rigidbody>();
}
