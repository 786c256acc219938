using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>Turns an object about the vertical at a steady rate, each one from its own random start.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Turns per second.</summary>
    public float Speed = 0.25f;

    public float m_angle;

    protected override void OnEnable() => m_angle = SceneObject.Engine.Random.Range(0f, 360f);

    protected override void Update()
    {
        m_angle += Speed * 360f * SceneObject.Engine.Time.DeltaTime;
        Transform.Rotation = Rotations.Euler(0f, -m_angle, 0f);
    }
}
