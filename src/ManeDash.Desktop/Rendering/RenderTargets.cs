using Raylib_cs;
using EngineRenderTexture = ManeDash.Platform.Rendering.RenderTexture;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// The GPU pictures behind the engine's render textures, made the first time a camera draws into one and kept until
/// disposed. The scene renderer draws into them; the interface drawer shows them.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    public int Count => targets.Count;

    public RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            targets[texture] = target;
        }
        return target;
    }

    /// <summary>The drawn picture, or null when no camera has drawn into it yet.</summary>
    public Texture2D? Find(EngineRenderTexture texture) =>
        targets.TryGetValue(texture, out var target) && texture.DrawnFrames > 0 ? target.Texture : null;

    public void Dispose()
    {
        foreach (var t in targets.Values)
            Raylib.UnloadRenderTexture(t);
        targets.Clear();
    }
}
