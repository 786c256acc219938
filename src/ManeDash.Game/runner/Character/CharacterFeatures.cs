using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// What makes a body more than its colours: the outfit and its accent colour, sleeves and trouser length, the head hair
/// under the strands, the face, and a build factor that thickens or slims the body pieces (the bones stay the same, so
/// every accessory placement of a character type fits all its characters).
/// </summary>
public sealed record CharacterFeatures
{
    public static CharacterFeatures Runner { get; } = new();

    public Outfit Outfit { get; init; } = Outfit.Tee;
    public Color Accent { get; init; } = Color.FromBytes(255, 255, 255);
    public bool LongSleeves { get; init; }
    public bool Shorts { get; init; }
    public HeadCap Cap { get; init; } = HeadCap.Fringe;
    public Color Brows { get; init; } = Color.FromBytes(70, 42, 26);
    public Color Mouth { get; init; } = Color.FromBytes(196, 70, 84);

    /// <summary>Share by which the torso and limbs are wider than the default figure.</summary>
    public float Build { get; init; } = 1f;

    /// <summary>Freckles or blush dots on the cheeks.</summary>
    public bool Cheeks { get; init; }
}
