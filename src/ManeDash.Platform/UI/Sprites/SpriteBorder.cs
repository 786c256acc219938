namespace ManeDash.Platform.UI.Sprites;

/// <summary>The nine-slice margins of a sprite, in its pixels: what stays unstretched at each edge.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float size) => new(size, size, size, size);

    public bool IsEmpty => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;
}
