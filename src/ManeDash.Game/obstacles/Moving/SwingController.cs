/*
 * Runs a single ride, tracked by the playerSit and playerLeft flags. OnTriggerEnter stores the
 * runner and calls PlayerSit(true), which parents it to the sit point; playerSit turns true only
 * when the short move there has ended. From then on Update samples the drag and FixedUpdate spends
 * it on the seat's tilt while moving the pivot, until the seat nears the end point and
 * PlayerSit(false) lets the runner go. The player field stays set afterwards, so the trigger
 * starts no second ride.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// A swing that picks the runner up at its trigger and carries it to <see cref="endPoint"/>: the pivot travels at the
/// runner's speed, a drag tilts the seat (so the runner swings sideways), and at the end the runner is set down and
/// runs on. Fever mode changes its speed through <see cref="SetSpeed"/>.
/// </summary>
public sealed class SwingController : Behaviour
{
    public const float SeatRest = 180f;
    public const float SeatMin = 100f;
    public const float SeatMax = 260f;
    /// <summary>
    /// Share of the remaining turn made in one physics step while a drag is held; the two settle
    /// blends work the same way.
    /// </summary>
    public const float TiltBlend = 0.04f;
    public const float SettleBlend = 0.1f;
    public const float LeftSettleBlend = 0.2f;
    public const float SitTime = 0.1f;
    public const float LeaveDistance = 1f;
    public const float MoveBackDelay = 0.3f;
    public const float HairCameraBlend = 0.07f;
    public static readonly Vector3 SitLocalPosition = new(0f, 2f, 0f);

    // The runner is set down with a little hop: forward at its speed, and up.
    public const float LeaveHop = 3f;

    public SceneObject? seat;
    public Transform? endPoint;
    public Rigidbody? pivotRb;
    public Transform? sitPoint;
    /// <summary>
    /// Turns the drag's world distance into degrees: a drag of 0.2 units gives a diff.X of 30.
    /// </summary>
    public float sensitivity = 150f;
    public bool playerSit;
    public bool playerLeft;
    public SceneObject? player;
    public float forwardSpeed;
    private readonly RideSteering steering = new();
    private DelayedCall? canMoveRun;

    public Vector3 Diff => steering.diff;

    public bool Hold => steering.hold;

    /// <summary>
    /// Lasts only until PlayerSit reads the runner's speed again, which it also does on leaving, so
    /// the final hop uses the runner's own speed.
    /// </summary>
    public void SetSpeed(float value) => forwardSpeed = value;

    protected override void Start() => steering.ortho = ObjectManager.instance?.OrthoCamera;

    protected override void OnTriggerEnter(Collider other)
    {
        if (player is not null || !other.CompareTag(TandrelUtil.PLAYER))
            return;
        player = (other.GetComponentInParent<PlayerController>()?.SceneObject) ?? other.SceneObject;
        PlayerSit(true);
    }

    public void PlayerSit(bool sit)
    {
        var runner = player?.GetComponent<PlayerController>();
        if (runner is null || player is null)
            return;
        forwardSpeed = runner.Speed;
        if (runner.MovementController?.Rigidbody is { } body)
        {
            // Kinematic while seated, so physics does not pull the runner off the sit point. On
            // leaving, this has to be undone before the hop's velocity is set below.
            body.IsKinematic = sit;
            body.Velocity = Vector3.Zero;
        }
        runner.animator?.SetBool(CharacterAnimations.Swing, sit);
        var camera = CameraMovement.instance;
        bool debug = GameManager.instance is { debugActive: true };
        var t = player.Transform;
        if (sit)
        {
            runner.CanMove = false;
            if (!debug && camera is not null)
                camera.CameraMode = CameraOffsetMode.SWING_CAMERA_OFFSET;
            HairBaseController.instance?.SendMessageForCameraOffset(HairCameraBlend);
            // Without its tag the rider fails the PLAYER check in OnTriggerEnter, so it cannot set
            // off another ride on the way.
            player.Tag = TandrelUtil.UNTAGGED;
            t.SetParent(sitPoint, worldPositionStays: true);
            // The pivot stands still until this move completes, because FixedUpdate waits for
            // playerSit.
            t.DOLocalMove(SitLocalPosition, SitTime).SetUpdate(TweenClock.Fixed).SetTarget(t).OnComplete(() => playerSit = true);
            // A hand-back of control still pending here would set CanMove in the middle of the
            // ride.
            canMoveRun?.Cancel();
            canMoveRun = null;
            return;
        }

        playerSit = false;
        playerLeft = true;
        if (pivotRb is not null)
            pivotRb.IsKinematic = true;
        if (!debug && camera is not null)
            camera.CameraMode = CameraOffsetMode.CAMERA_OFFSET_1;
        HairBaseController.instance?.SendMessageForCameraOffset(HairCameraBlend);
        player.Tag = TandrelUtil.PLAYER;
        // Stopped before the parent is removed: the tween writes a local position, which without a
        // parent would be a world position.
        Tweens.Kill(t);
        t.SetParent(null, worldPositionStays: true);
        t.Rotation = Quaternion.Identity;
        if (runner.MovementController?.Rigidbody is { } rb)
            rb.Velocity = new Vector3(0f, LeaveHop, forwardSpeed);
        canMoveRun = Invoke(() =>
        {
            runner.CanMove = true;
            canMoveRun = null;
        }, MoveBackDelay);
    }

    protected override void Update()
    {
        if (playerSit)
            steering.Frame(SceneObject.Engine.Input, sensitivity);
    }

    protected override void FixedUpdate()
    {
        if (seat is null)
            return;
        var angles = seat.Transform.LocalEulerAngles;
        if (playerSit && pivotRb is not null && endPoint is not null)
        {
            var pivot = pivotRb.Transform;
            var toEnd = endPoint.Position - pivot.Position;
            // Normalizing a zero vector would give NaN and lose the pivot's position for good.
            if (toEnd.LengthSquared() > 1e-6f)
                pivot.Position += Vector3.Normalize(toEnd) * forwardSpeed * SceneObject.Engine.Time.DeltaTime;
            // The target is relative to the present angle, so a steady drag keeps the seat
            // turning. At 180 with diff.X 30 the target is 210 and the step about 1.2 degrees,
            // then the same again from there, until the clamp at 260 slows it.
            float target = steering.hold ? Math.Clamp(Wrap(angles.Z) + steering.diff.X, SeatMin, SeatMax) : SeatRest;
            seat.Transform.LocalRotation = Quaternion.Slerp(seat.Transform.LocalRotation, Rotations.Euler(angles.X, angles.Y, target),
                steering.hold ? TiltBlend : SettleBlend);
            // RideBuilder puts the seat at the pivot's origin and the end point at the pivot's
            // height, so this distance shrinks towards zero along the beam.
            if (Vector3.Distance(seat.Transform.Position, endPoint.Position) < LeaveDistance)
                PlayerSit(false);
        }
        else if (playerLeft)
        {
            seat.Transform.LocalRotation = Quaternion.Slerp(seat.Transform.LocalRotation, Rotations.Euler(angles.X, angles.Y, SeatRest), LeftSettleBlend);
        }
    }

    // The seat's z angle read in [0, 360), so the limits about 180 compare as they should.
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
