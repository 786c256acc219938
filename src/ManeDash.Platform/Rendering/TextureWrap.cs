namespace ManeDash.Platform.Rendering;

/// <summary>What a texture shows outside 0..1 of its coordinates.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}
