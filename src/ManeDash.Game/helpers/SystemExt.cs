using ManeDash.Platform.UI;

namespace ManeDash.Game.Helpers;

public static class SystemExt
{
    /// <summary>True when an interface element is under the pointer (the mouse, or the first touch).</summary>
    public static bool IsPointerOverUI() => UiSystem.Current.Input.IsPointerOverUI();
}
