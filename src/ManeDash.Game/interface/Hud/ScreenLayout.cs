using ManeDash.Game.Flow;

namespace ManeDash.Game.Interface.Hud;

/// <summary>Which layout the screen asks for, from the screen tests of <see cref="SystemControlManager"/>.</summary>
public static class ScreenLayout
{
    /// <summary>Tablets first; otherwise a screen that is not 16:9 is a tall phone.</summary>
    public static ScreenKind Of(SystemControlManager system)
    {
        if (system.IsIpad)
            return ScreenKind.Tablet;
        return system.AboveIphone8 ? ScreenKind.TallPhone : ScreenKind.Phone;
    }

    /// <summary>The kind of the screen now, through the game flow's manager (or the device itself when the scene has none).</summary>
    public static ScreenKind Current => Of(Manager);

    /// <summary>The screen tests of the loaded game, or a fresh set that reads the same device.</summary>
    public static SystemControlManager Manager => GameManager.instance?.SystemControlManager ?? new SystemControlManager();
}
