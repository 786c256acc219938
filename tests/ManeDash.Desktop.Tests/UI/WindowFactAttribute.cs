namespace ManeDash.Desktop.Tests.UI;

/// <summary>A test that needs a window: skipped, with the reason, only when there is no display and no Xvfb to make one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowRunner.HasDisplay && WindowRunner.XvfbPath is null)
            Skip = "No display, and Xvfb is not installed to make one";
    }
}
