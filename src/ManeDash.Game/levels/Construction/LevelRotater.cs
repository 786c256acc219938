using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Runner;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// A trigger at a bend of the road: when the runner reaches it, the scenery turns by a quarter about the bend so that
/// the next stretch runs along +Z again, on the same middle line. It acts once.
/// </summary>
public sealed class LevelRotater : Behaviour
{
    public const string ENVIRONMENTS = "Environments";
    public const float TurnTime = 0.3f;

    /// <summary>While the scenery turns, the effector keeps the hair off the turning road.</summary>
    public const float TurnEffectorRadius = 20f;

    public const float EffectorRelease = 0.2f;

    public RotaterDirection direction;
    public SceneObject? levelEnvironment;
    public SceneObject? roadColliderPoint;
    public SpringBoneEffector? effector;
    public SceneObject? rotatePivot;
    public SceneObject? roadColliders;
    public Collider? trigger;
    public bool isRotated;

    protected override void Awake()
    {
        effector = GetComponentInChildren<SpringBoneEffector>(includeInactive: true);
        if (effector is not null)
            effector.Radius = 0f;
    }

    protected override void Start()
    {
        trigger = GetComponentInChildren<Collider>(includeInactive: true);
        var levels = GameManager.instance?.LevelManager;
        rotatePivot = levels?.levelRotationPivot;
        roadColliders = levels?.roadColliders;
        levelEnvironment = SceneObject.Find(ENVIRONMENTS);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isRotated || !other.CompareTag(TandrelUtil.PLAYER))
            return;
        Rotate(other);
    }

    private void Rotate(Collider runner)
    {
        Transform.SetParent(null, worldPositionStays: true);
        isRotated = true;
        if (trigger is not null)
            trigger.Enabled = false;

        var movement = runner.GetComponentInParent<PlayerMovementController>() ?? SceneObject.FindObjectOfType<PlayerMovementController>();
        if (rotatePivot is not { } pivot || levelEnvironment is not { } environment)
            return;
        // The turn is about the bend's centre, where this rotater stands on the road's middle, at the runner's height:
        // the next stretch then runs along the same middle line as the last, between the same borders. About the
        // runner itself, a runner off the middle would shift the whole road ahead by as much, and a lane beside the
        // road's edge would end up past a border, out of reach.
        var bend = Transform.Position;
        pivot.Transform.Position = new Vector3(bend.X, (movement?.Transform ?? runner.Transform).Position.Y, bend.Z);
        if (effector is not null)
            effector.Radius = TurnEffectorRadius;
        if (movement is not null)
            movement.CanSteer = false;

        var oldParent = environment.Transform.Parent;
        environment.Transform.SetParent(pivot.Transform, worldPositionStays: true);
        pivot.Transform.DOLocalRotate(new Vector3(0f, (int)direction * 90f, 0f), TurnTime).OnComplete(() =>
        {
            environment.Transform.SetParent(oldParent, worldPositionStays: true);
            if (movement is not null)
                movement.CanSteer = true;
            if (roadColliders is { } road && roadColliderPoint is { } point)
                road.Transform.Position = road.Transform.Position with { X = point.Transform.Position.X };
            SceneObject.Engine.Scheduler.After(EffectorRelease, () =>
            {
                if (effector is not null)
                    effector.Radius = 0f;
            }, this);
        });
    }
}
