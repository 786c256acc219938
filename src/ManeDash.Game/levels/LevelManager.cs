using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels;

/// <summary>
/// Chooses the level at every load of the game scene and instantiates it. Up to <see cref="MaxLevelCount"/> the level
/// number picks an entry of the level order; past it, loop levels are handed out from the order, each once per cycle.
/// </summary>
public sealed class LevelManager : ScriptableBase
{
    public ScriptableBase? dataManager;
    public int MaxLevelCount;
    public LevelScriptable? activeLevel;
    public SceneObject? level;
    public SceneObject? roadColliders;
    public SceneObject? levelRotationPivot;
    public int lastPlayedLevelIndex = -1;

    /// <summary>True until the once-per-process re-queue of an unfinished loop level has been considered.</summary>
    public bool callOne = true;

    public DataManager? dtManager;

    // Said once per process: the order names the same level again at every load.
    private readonly HashSet<int> refused = [];
    public List<int> levelIndexes = [];

    public override void Initialize()
    {
        levelIndexes = [];
        dtManager = dataManager as DataManager;
        if (dtManager is null)
            Log.PlatformError($"{Name} has no DataManager asset; loop levels cannot be handed out.");
        else
            dtManager.MaxLevelCount = MaxLevelCount;

        activeLevel = ChooseLevel();
        if (activeLevel?.levelTemplate is { } template)
        {
            activeLevel.IsKeyLevel = IsKeyLevel(activeLevel);
            level = template.Instantiate();
            if (level.GetComponent<LevelController>() is { } controller)
            {
                controller.IsKeyLevel = activeLevel.IsKeyLevel;
                controller.ActiveLevelScriptable = activeLevel;
            }
            else
            {
                Log.PlatformError($"The template of {activeLevel.name} has no LevelController on its root.");
            }
        }

        levelIndexes = LevelRemoteValues.LevelOrder();
    }

    /// <summary>Re-queues the loop level handed out last (when there is one) at the end of the usable queue.</summary>
    public void SaveLastPlayed()
    {
        if (lastPlayedLevelIndex == -1)
            return;
        Engine.Current.Store.SetInt(TandrelUtil.LAST_LOOP_PLAYED, lastPlayedLevelIndex);
        dtManager?.SaveLastPlayed(lastPlayedLevelIndex);
    }

    /// <summary>The level asset for the stored level number, or null when there is none at the computed path.</summary>
    public LevelScriptable? ChooseLevel()
    {
        var store = Engine.Current.Store;
        lastPlayedLevelIndex = store.GetInt(TandrelUtil.LAST_LOOP_PLAYED, -1);
        int n = PrefManager.GetLevel();

        if (n <= MaxLevelCount)
        {
            var order = LevelRemoteValues.LevelOrder();
            int at = Modulo(n - 1, order.Count);
            // A level that cannot be built (named by a remote order but not shipped, or refused when it loaded) gives
            // way to the next entry of the order, so the player always gets a level to play.
            for (int tried = 0; tried < order.Count; tried++)
            {
                int index = order[(at + tried) % order.Count];
                if (LoadPlayable(index) is { } level)
                    return level;
            }
            return Fallback();
        }

        if (dtManager is null)
            return null;
        dtManager.Init();
        int lastLoop = store.GetInt(TandrelUtil.LAST_LOOP_PLAYED, -1);
        if (PrefManager.GetForceQuit() == 1 && lastLoop != -1 && callOne)
        {
            callOne = false;
            lastPlayedLevelIndex = lastLoop;
            SaveLastPlayed();
        }
        // A whole cycle and one more: each refused loop level is used up like a played one.
        int cycle = LevelRemoteValues.LevelOrder().Count + 1;
        for (int tried = 0; tried < cycle; tried++)
        {
            if (LoadPlayable(NextLoopLevel(dtManager)) is { } level)
                return level;
        }
        return Fallback();
    }

    private LevelScriptable? LoadPlayable(int index)
    {
        if (Load(index) is { } level)
            return level;
        if (refused.Add(index))
            Log.PlatformError($"Level {index} cannot be played (there is no such level, or its file was refused); trying the next one.");
        return null;
    }

    // Nothing in the order can be played: the built-in order still can.
    private static LevelScriptable? Fallback()
    {
        foreach (int index in LevelLists.ParseIndexes(TandrelUtil.DEFAULT_LEVEL_ORDER, "level order"))
            if (Load(index) is { } level)
                return level;
        Log.PlatformError("No level of the built-in order can be played.");
        return null;
    }

    /// <summary>True when the level's index (its name without "Level") is in the key-level list.</summary>
    public static bool IsKeyLevel(LevelScriptable levelAsset) =>
        LevelLists.IndexOfName(levelAsset.name) is int index && LevelRemoteValues.KeyLevels().Contains(index);

    public static LevelScriptable? Load(int index)
    {
        string path = TandrelUtil.LEVELS_PATH + index.ToString(CultureInfo.InvariantCulture);
        return Engine.Current.Resources.Load<object>(path) as LevelScriptable;
    }

    private int NextLoopLevel(DataManager data)
    {
        var usable = data.ReadJson(LoopLevelType.Usable);
        if (usable is null || usable.Count == 0)
        {
            data.ClearExistingFiles();
            data.Init();
            usable = data.ReadJson(LoopLevelType.Usable);
        }
        if (usable is null || usable.Count == 0)
            return -1;

        var next = usable[0];
        lastPlayedLevelIndex = next.loopLevelIndex;
        Engine.Current.Store.SetInt(TandrelUtil.LAST_LOOP_PLAYED, next.loopLevelIndex);
        usable.RemoveAt(0);
        data.WriteJson(usable, LoopLevelType.Usable);
        data.WriteJson([next], LoopLevelType.Used);
        return next.loopLevelIndex;
    }

    private static int Modulo(int value, int count) => ((value % count) + count) % count;
}
