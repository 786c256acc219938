using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// Rails the runner hangs from by its hair: at the trigger the runner is hooked under a carrier that slides along the
/// rails at the runner's speed, its strands reach up to the two rails (longer hair, wider reach), a drag moves the
/// carrier sideways, and when the runner leaves the trigger at the far end it drops and runs on. One ride each.
/// </summary>
public sealed class RailsController : Behaviour
{
    public const float AttachTime = 0.5f;
    public const float VelocityBlend = 0.5f;
    public const float SinkPerTilt = 20f;
    public const float ReachPerBone = 1.8f;
    public const float MinReach = 0.5f;
    public const float MaxReach = 10f;
    public const int RightStrands = 5;
    public static readonly Vector3 HangLocalPosition = new(0f, -5.5f, 0f);
    // A strand runs along its own x axis: on the rails it points up and out, at the rail on its side.
    public static readonly Vector3 RightStrandReach = new(0.45f, 1f, 0f);
    public static readonly Vector3 LeftStrandReach = new(-0.45f, 1f, 0f);

    public SceneObject? collidersParent;
    public SceneObject? playerPoint;
    public float sensitivity = 1f;
    public SceneObject? player;
    public Transform? leftCollider;
    public Transform? rightCollider;
    public bool playerAttached;
    private readonly RideSteering steering = new();
    public Rigidbody? colliderParentRB;
    public float forwardSpeed;
    public SpringBoneParameters? lastSpringParams;
    public RigidbodyConstraints rbConsts;
    public List<HairController> hairs = [];
    public List<Quaternion> hairRots = [];
    private bool used;
    private Vector3 carrierVelocity;

    public bool Used => used;

    protected override void Start()
    {
        steering.ortho = ObjectManager.instance?.OrthoCamera;
        if (collidersParent is null)
            return;
        colliderParentRB = collidersParent.GetComponent<Rigidbody>();
        var t = collidersParent.Transform;
        leftCollider = t.ChildCount > 0 ? t.GetChild(0) : null;
        rightCollider = t.ChildCount > 1 ? t.GetChild(1) : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || player is not null || !other.CompareTag(TandrelUtil.PLAYER))
            return;
        player = (other.GetComponentInParent<PlayerController>()?.SceneObject) ?? other.SceneObject;
        Attach();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The runner's own body, not a hair bone or a head contact below it.
        if (!playerAttached || player is null || other.SceneObject != player)
            return;
        Detach();
    }

    private void Attach()
    {
        var runner = player!.GetComponent<PlayerController>()!;
        var springs = HairBaseController.instance?.springBonesController;
        if (springs is not null)
        {
            lastSpringParams = springs.Parameters;
            if (ObjectManager.instance?.railsUsedAsset is { } rails)
                springs.Parameters = rails;
        }
        forwardSpeed = runner.Speed;
        runner.CanMove = false;
        collidersParent?.Transform.SetParent(null, worldPositionStays: true);
        if (runner.MovementController?.Rigidbody is { } body)
        {
            rbConsts = body.Constraints;
            body.Constraints = RigidbodyConstraints.FreezeAll;
            body.Velocity = Vector3.Zero;
        }
        var t = player.Transform;
        t.SetParent(playerPoint?.Transform, worldPositionStays: true);
        t.DOLocalMove(HangLocalPosition, AttachTime).SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed).SetTarget(t)
            .OnComplete(() => playerAttached = true);

        hairs = [.. player.GetComponentsInChildren<HairController>(includeInactive: true)];
        hairRots = [.. hairs.Select(h => h.Transform.LocalRotation)];
        int a = 0, b = 0;
        for (int i = 0; i < hairs.Count; i++)
        {
            hairs[i].Transform.LocalRotation = BoneChain.FromTo(Vector3.UnitX, Vector3.Normalize(i < RightStrands ? RightStrandReach : LeftStrandReach));
            int last = hairs[i].GetLastBoneIndex().lastBoneIndex;
            if (i < RightStrands)
                a = Math.Max(a, last);
            else
                b = Math.Max(b, last);
        }
        Reach(rightCollider, a);
        Reach(leftCollider, b);
        runner.animator?.SetBool(CharacterAnimations.Hang, true);
    }

    private static void Reach(Transform? rail, int bones)
    {
        if (rail is not null)
            rail.LocalScale = rail.LocalScale with { X = Math.Clamp(bones / ReachPerBone, MinReach, MaxReach) };
    }

    private void Detach()
    {
        var runner = player!.GetComponent<PlayerController>()!;
        if (runner.MovementController?.Rigidbody is { } body)
            body.Constraints = rbConsts;
        runner.CanMove = true;
        Tweens.Kill(player.Transform);
        player.Transform.SetParent(null, worldPositionStays: true);
        player.Transform.Rotation = Quaternion.Identity;
        if (HairBaseController.instance?.springBonesController is { } springs && lastSpringParams is not null)
            springs.Parameters = lastSpringParams;
        // The strands go back to where they hung before the ride (their lie depends on the style).
        for (int i = 0; i < hairs.Count && i < hairRots.Count; i++)
        {
            if (hairs[i])
                hairs[i].Transform.LocalRotation = hairRots[i];
        }
        runner.animator?.SetBool(CharacterAnimations.Hang, false);
        playerAttached = false;
        used = true;
        if (collidersParent is not null)
            Destroy(collidersParent);
        foreach (var trigger in SceneObject.GetComponents<Collider>())
            trigger.Enabled = false;
    }

    protected override void Update()
    {
        if (!playerAttached || collidersParent is null || playerPoint is null)
            return;
        playerPoint.Transform.Position = collidersParent.Transform.Position;
        steering.Frame(SceneObject.Engine.Input, sensitivity);
    }

    protected override void FixedUpdate()
    {
        if (!playerAttached || collidersParent is null)
            return;
        // The carrier is a kinematic body moved here: it carries nothing but the hanging runner.
        var t = collidersParent.Transform;
        var q = t.Rotation;
        var v = carrierVelocity;
        var target = new Vector3(steering.diff.X * sensitivity, v.Y - MathF.Abs(q.Z * SinkPerTilt), forwardSpeed);
        carrierVelocity = Vector3.Lerp(v, target, VelocityBlend);
        var p = t.Position + carrierVelocity * SceneObject.Engine.Time.DeltaTime;
        // The rider stays over the road: the carrier keeps within the level's borders.
        if (GameManager.instance?.LevelManager?.activeLevel is { } level && level.LevelBorder.Y > level.LevelBorder.X)
            p.X = Math.Clamp(p.X, level.LevelBorder.X, level.LevelBorder.Y);
        t.Position = p;
        if (playerPoint is not null)
            playerPoint.Transform.Position = t.Position;
    }
}
