namespace ManeDash.Platform.Rendering;

/// <summary>
/// A picture a camera draws into instead of the screen (<see cref="Camera.TargetTexture"/>), shown by the interface
/// with a <see cref="UI.RawImage"/>. Only its size lives here; a window host makes the pixels the first time a camera
/// draws into it, and a host without a window never makes them.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    /// <summary>Frames a camera has drawn into it; a host that draws counts them.</summary>
    public int DrawnFrames { get; set; }
}
