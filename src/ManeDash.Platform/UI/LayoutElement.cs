using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>Overrides the size a layout group gives a child (negative means "not set"), or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;
}
