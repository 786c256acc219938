namespace ManeDash.Game.Sprays;

/// <summary>
/// The colour of one hair piece: exactly one of the three records is present. <see cref="colorType"/> is never set by
/// the game and stays <see cref="HairColorType.Normal"/>; the record present is what counts.
/// </summary>
public sealed class ColorSpray
{
    public HairColorType colorType;
    public NormalSpray? Normal;
    public GradientSpray? GradientSpray;
    public RainBowSpray? RainBowSpray;

    /// <summary>The record a pick-up applies: the rainbow one wins, then the gradient one, then the normal one.</summary>
    public SprayBase? Applied => (SprayBase?)RainBowSpray ?? (SprayBase?)GradientSpray ?? Normal;

    public void Clear()
    {
        Normal = null;
        GradientSpray = null;
        RainBowSpray = null;
    }
}
