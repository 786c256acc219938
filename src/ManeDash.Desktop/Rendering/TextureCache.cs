/*
 * Keeps one GPU texture per engine texture instance, uploading on first request and rewriting the
 * pixels when the version differs. Each request stamps the entry with the frame counter that
 * BeginFrame advances, and a periodic sweep there unloads stale entries. Callers should therefore
 * ask again each frame instead of holding on to a returned handle.
 */
using Raylib_cs;
using EngineTexture = ManeDash.Platform.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace ManeDash.Desktop.Rendering;

/// <summary>Engine textures on the GPU, updated when their version moves and unloaded when unused for a while.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<EngineTexture, (RlTexture Texture, int Version, int LastUsed)> entries = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % 300 != 0)
            return;
        // Sweeping every 300 frames means an entry goes 601 to 900 frames after its last use: last
        // used at 299 it leaves at 900, at 300 only at 1200. The copy allows removal while
        // looping.
        foreach (var (texture, entry) in entries.ToArray())
            if (frame - entry.LastUsed > EvictAfterFrames && !ReferenceEquals(texture, EngineTexture.White))
            {
                Raylib.UnloadTexture(entry.Texture);
                entries.Remove(texture);
            }
    }

    public RlTexture Get(EngineTexture texture)
    {
        if (entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Rewrites the existing texture in place, so the pixel array must still match the
                // size first uploaded.
                fixed (byte* p = texture.Pixels)
                    Raylib.UpdateTexture(entry.Texture, p);
                Configure(entry.Texture, texture);
            }
            entries[texture] = (entry.Texture, texture.Version, frame);
            return entry.Texture;
        }
        RlTexture uploaded;
        // The image only borrows the pinned pixels for the upload, so it must not be unloaded.
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        Configure(uploaded, texture);
        entries[texture] = (uploaded, texture.Version, frame);
        return uploaded;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }

    private static void Configure(RlTexture gpu, EngineTexture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.Filter == ManeDash.Platform.Rendering.TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Wrap == ManeDash.Platform.Rendering.TextureWrap.Clamp ? Raylib_cs.TextureWrap.Clamp : Raylib_cs.TextureWrap.Repeat);
    }
}
