using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>Clips everything below to this element's rectangle (its screen bounds), for drawing and for the pointer alike.</summary>
public sealed class RectMask : Behaviour
{
}
