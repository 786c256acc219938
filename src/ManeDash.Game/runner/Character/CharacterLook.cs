/*
 * Holds one body's colours as an immutable value, with Runner as the default set that
 * CharacterCatalogue gives to Player0.
 */
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Runner.Character;

/// <summary>The colours a body is drawn in.</summary>
public sealed record CharacterLook(Color Skin, Color Top, Color Bottom, Color Shoes, Color HeadHair, Color Eyes)
{
    /// <summary>
    /// Created once and shared; use a with expression to derive a variant.
    /// </summary>
    public static CharacterLook Runner { get; } = new(
        Skin: Color.FromBytes(241, 194, 160),
        Top: Color.FromBytes(255, 92, 138),
        Bottom: Color.FromBytes(62, 74, 137),
        Shoes: Color.FromBytes(245, 245, 245),
        HeadHair: Color.FromBytes(120, 72, 40),
        Eyes: Color.FromBytes(35, 30, 40));
}
