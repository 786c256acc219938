using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Helpers;

/// <summary>A named colour as 8-bit RGBA.</summary>
public readonly record struct WebColor(string Name, byte R, byte G, byte B, byte A)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
