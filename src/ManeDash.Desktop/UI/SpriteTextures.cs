using ManeDash.Platform.UI.Sprites;
using Raylib_cs;

namespace ManeDash.Desktop.UI;

/// <summary>
/// GPU textures of sprites, uploaded the first time each is drawn. One not drawn for <see cref="EvictAfterFrames"/>
/// frames is unloaded (and uploaded again if it is drawn again): sprites made for one screen or one level would
/// otherwise stay in memory, with their pixels, for the whole session.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    public const int EvictAfterFrames = 600;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<Sprite, (Texture2D Texture, int LastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> unused = [];
    private Texture2D white;
    private int frame;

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

    /// <summary>Counts a drawn frame; now and then unloads what has not been drawn for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
            return;
        foreach (var (sprite, entry) in textures)
            if (frame - entry.LastUsed > EvictAfterFrames)
                unused.Add(sprite);
        foreach (var sprite in unused)
        {
            Raylib.UnloadTexture(textures[sprite].Texture);
            textures.Remove(sprite);
        }
        unused.Clear();
    }

    public Texture2D Get(Sprite? sprite)
    {
        if (sprite is null)
            return White;
        ref var entry = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(textures, sprite, out bool exists);
        if (!exists)
            entry.Texture = Upload(sprite);
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var (t, _) in textures.Values)
            Raylib.UnloadTexture(t);
        textures.Clear();
        if (white.Id != 0)
            Raylib.UnloadTexture(white);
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
