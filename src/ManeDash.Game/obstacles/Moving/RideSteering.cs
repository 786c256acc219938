using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Platform.Input;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Obstacles.Moving;

/// <summary>
/// The drag a rider steers a swing or a rail carrier with: the pointer's world position through the orthographic
/// camera, an anchor that chases it, and the difference between them while the finger is down.
/// </summary>
public sealed class RideSteering
{
    public const float AnchorChase = 0.1f;

    public Vector3 firstPos;
    public Vector3 mousePos;
    public Vector3 diff;
    public bool hold;
    public Camera? ortho;

    public void Frame(InputState input, float sensitivity)
    {
        ortho ??= ObjectManager.instance?.OrthoCamera;
        firstPos = Vector3.Lerp(firstPos, mousePos, AnchorChase);
        if (input.GetMouseButtonDown(0))
        {
            firstPos = mousePos = ToWorld(input.MousePosition);
            hold = true;
        }
        else if (input.GetMouseButton(0))
        {
            if (!hold)
            {
                firstPos = mousePos = ToWorld(input.MousePosition);
                hold = true;
            }
            mousePos = ToWorld(input.MousePosition);
            diff = (mousePos - firstPos) * sensitivity;
        }
        if (input.GetMouseButtonUp(0))
        {
            hold = false;
            diff = Vector3.Zero;
            firstPos = mousePos;
        }
    }

    private Vector3 ToWorld(Vector2 screen) => ortho is not null ? ortho.ScreenToWorldPoint(new Vector3(screen, 0f)) : Vector3.Zero;
}
