namespace ManeDash.Desktop.Hosting;

/// <summary>
/// Draws over the 3D scene each frame (the interface). The window host calls it after the scene, in 2D screen space
/// (raylib's top-left origin, pixels), inside the frame.
/// </summary>
public interface IOverlayDrawer
{
    void Draw(int screenWidth, int screenHeight);
}
