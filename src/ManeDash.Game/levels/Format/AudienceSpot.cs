namespace ManeDash.Game.Levels.Format;

/// <summary>Where an audience figure stands, which way it faces (yaw, degrees) and which look preset it wears.</summary>
public sealed record AudienceSpot : TrackElement
{
    public const float Radius = 0.4f;

    public float Heading { get; init; }
    public int LookPreset { get; init; }
}
