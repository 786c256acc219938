using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Remote;

namespace ManeDash.Game.Levels;

/// <summary>
/// The remote values the level catalogue reads from the service itself, each time it needs them (so "curvy_levels" is
/// read anew at every use). Without a remote configuration service the built-in defaults hold.
/// </summary>
public static class LevelRemoteValues
{
    public static bool RotatableRoadActive =>
        RemoteManager.Service.GetBool(RemoteManager.ROTATABLE_ROAD_FUNNEL_ACTIVE, RemoteManager.ROTATABLE_ROAD_FUNNEL_ACTIVE_DEFAULT_VALUE);

    /// <summary>The level-order text: "LevelFunnel", or "level_funnel_v2_1" when rotating-road levels are on.</summary>
    public static string LevelOrderText => RotatableRoadActive
        ? Text(RemoteManager.LEVEL_FUNNEL_ROTATABLE_ROAD, TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER)
        : Text(RemoteManager.LEVEL_FUNNEL, TandrelUtil.DEFAULT_LEVEL_ORDER);

    /// <summary>The key-level text: "KeyLevels", or "KEY_LEVELS_V2_1" when rotating-road levels are on.</summary>
    public static string KeyLevelsText => RotatableRoadActive
        ? Text(RemoteManager.KEY_LEVELS_V2_1, TandrelUtil.DEFAULT_KEY_LEVELS_V2_1)
        : Text(RemoteManager.KEY_LEVELS, TandrelUtil.DEFAULT_KEY_LEVELS);

    /// <summary>
    /// The parsed level order. A list with no usable entry would leave nothing to play, so it falls back to the
    /// built-in order of the same kind (logged).
    /// </summary>
    public static List<int> LevelOrder()
    {
        string text = LevelOrderText;
        var order = LevelLists.ParseIndexes(text, "level order");
        if (order.Count > 0)
            return order;
        string fallback = RotatableRoadActive ? TandrelUtil.ROTATABLE_ROAD_LEVEL_ORDER : TandrelUtil.DEFAULT_LEVEL_ORDER;
        Log.PlatformError($"The level order \"{text}\" has no level index; playing the built-in order instead.");
        return LevelLists.ParseIndexes(fallback, "level order");
    }

    public static List<int> KeyLevels() => LevelLists.ParseIndexes(KeyLevelsText, "key-level list");

    public static int LoopLevelFrom => RemoteRange.Int(RemoteManager.Service, RemoteManager.LOOP_LEVEL_FROM, 1, 1, MaxLevelIndex);

    public static int LoopLevelTo => RemoteRange.Int(RemoteManager.Service, RemoteManager.LOOP_LEVEL_TO, PrefManager.GetLevelCount(), 1, MaxLevelIndex);

    /// <summary>No level file is numbered higher; a remote index beyond it is a typo.</summary>
    public const int MaxLevelIndex = 1000;

    private static string Text(string key, string fallback) => RemoteManager.Service.GetString(key, fallback);

}
