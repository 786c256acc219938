namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Lengths of the rig in metres. The runner is a stylised figure of about 1.8 m with a head a good deal bigger than
/// life, because the hair on it is the score and has to read from the camera behind and above.
/// </summary>
public sealed record CharacterProportions
{
    public static CharacterProportions Runner { get; } = new();

    public float HipHeight { get; init; } = 0.95f;
    public float HipWidth { get; init; } = 0.2f;
    public float PelvisToSpine { get; init; } = 0.09f;
    public float SpineSegment { get; init; } = 0.13f;
    public float Neck { get; init; } = 0.14f;
    public float NeckToHead { get; init; } = 0.07f;
    public float HeadHeight { get; init; } = 0.3f;
    public float ShoulderWidth { get; init; } = 0.36f;
    public float UpperArm { get; init; } = 0.28f;
    public float Forearm { get; init; } = 0.25f;
    public float Hand { get; init; } = 0.09f;
    public float Thigh { get; init; } = 0.42f;
    public float Calf { get; init; } = 0.4f;
    public float AnkleHeight { get; init; } = 0.08f;
    public float FootLength { get; init; } = 0.19f;

    /// <summary>From the soles to the top of the head.</summary>
    public float Height => HipHeight + PelvisToSpine + 2f * SpineSegment + Neck + NeckToHead + HeadHeight;

    /// <summary>The same figure scaled as a whole (a child in the audience, a tall extra).</summary>
    public CharacterProportions Scaled(float factor) => this with
    {
        HipHeight = HipHeight * factor,
        HipWidth = HipWidth * factor,
        PelvisToSpine = PelvisToSpine * factor,
        SpineSegment = SpineSegment * factor,
        Neck = Neck * factor,
        NeckToHead = NeckToHead * factor,
        HeadHeight = HeadHeight * factor,
        ShoulderWidth = ShoulderWidth * factor,
        UpperArm = UpperArm * factor,
        Forearm = Forearm * factor,
        Hand = Hand * factor,
        Thigh = Thigh * factor,
        Calf = Calf * factor,
        AnkleHeight = AnkleHeight * factor,
        FootLength = FootLength * factor,
    };
}
