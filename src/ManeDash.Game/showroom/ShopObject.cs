using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Showroom;

/// <summary>Turns a shown item about one of its axes, a full turn every <see cref="time"/> seconds, whatever the game's time scale.</summary>
public sealed class ShopObject : Behaviour
{
    public float time = 2.5f;
    public RotationAxis axis = RotationAxis.Y;

    private Quaternion start = Quaternion.Identity;
    private float angle;

    protected override void Start() => start = Transform.LocalRotation;

    protected override void Update()
    {
        if (time <= 0f)
            return;
        var step = axis switch
        {
            RotationAxis.X => Vector3.UnitX,
            RotationAxis.Y => Vector3.UnitY,
            RotationAxis.Z => Vector3.UnitZ,
            _ => Vector3.Zero,
        };
        if (step == Vector3.Zero)
            return;
        angle = (angle + 360f / time * SceneObject.Engine.Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = start * Quaternion.CreateFromAxisAngle(step, angle * MathF.PI / 180f);
    }

    /// <summary>Stops the spin for good (a lane item picked up stops turning).</summary>
    public void DestroyTween() => Destroy(this);
}
