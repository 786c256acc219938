/*
 * Get finds a sprite's texture in the cache or has Upload create it, with null falling back to
 * White; all of this, Dispose included, needs raylib's window open.
 */
using ManeDash.Platform.UI.Sprites;
using Raylib_cs;

namespace ManeDash.Desktop.UI;

/// <summary>GPU textures of sprites, uploaded the first time each is drawn and kept until disposed.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so pixels changed after a sprite's first upload do not reach its
    /// texture.
    /// </summary>
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private Texture2D white;

    public int Count => textures.Count;

    /// <summary>A plain white texture for images without a sprite.</summary>
    public Texture2D White
    {
        get
        {
            // Id 0 means not uploaded yet.
            if (white.Id == 0)
                white = Upload(new PixelCanvas(4, 4).Clear(Platform.Mathematics.Color.White).ToSprite("White"));
            return white;
        }
    }

    public Texture2D Get(Sprite? sprite)
    {
        if (sprite is null)
            return White;
        if (!textures.TryGetValue(sprite, out var texture))
        {
            texture = Upload(sprite);
            textures[sprite] = texture;
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            Raylib.UnloadTexture(t);
        textures.Clear();
        if (white.Id != 0)
            Raylib.UnloadTexture(white);
        // Back to Id 0, so a second Dispose unloads nothing twice.
        white = default;
    }

    private static Texture2D Upload(Sprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            // Borrows the pinned array, four bytes per pixel (4×4 needs 64), only until the upload
            // returns; UnloadImage must not free it.
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Trilinear filtering blends between mip levels, so they are generated first.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
