using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// Drives an object towards one point a frame at a time, at <see cref="_speedMove"/>, turning to face its way (a car's
/// model faces backwards), <see cref="_offset"/> above the path; tells when the point is reached.
/// </summary>
public sealed class ObjectMove : Behaviour
{
    public const float ArriveDistance = 0.1f;

    public float _speedMove = 10f;
    public float _speedRotate = 50f;
    public Vector3 _offset = new(0f, 0.5f, 0f);
    public bool _stop;
    public bool isCar;
    public bool canRotate = true;

    public event Action? OnEndOfRoad;

    public Vector3 Position
    {
        get => Transform.Position - _offset;
        set => Transform.Position = value + _offset;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void Move(Vector3 point)
    {
        if (_stop)
            return;
        float dt = SceneObject.Engine.Time.DeltaTime;
        var position = Position;
        if (point != position && canRotate)
        {
            var look = isCar ? position - point : point - position;
            if (look.LengthSquared() > 1e-8f)
                Rotation = Quaternion.Slerp(Rotation, Rotations.LookRotation(look, Vector3.UnitY), Math.Clamp(_speedRotate * dt, 0f, 1f));
        }
        var to = point - position;
        float step = _speedMove * dt;
        Position = to.Length() <= step ? point : position + Vector3.Normalize(to) * step;
        if ((Position - point).Length() < ArriveDistance)
            OnEndOfRoad?.Invoke();
    }
}
