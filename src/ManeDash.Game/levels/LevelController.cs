using ManeDash.Game.Core;

namespace ManeDash.Game.Levels;

/// <summary>Sits on the root of an instantiated level; the catalogue hands it the level's asset and key-level flag.</summary>
public class LevelController : Singleton<LevelController>
{
    public bool IsKeyLevel;
    public LevelScriptable? ActiveLevelScriptable;

    /// <summary>The level index for analytics: all decimal digits of the asset's name, in order; 0 when there are none.</summary>
    public int LevelID => LevelLists.LevelID(ActiveLevelScriptable?.name ?? "");
}
