namespace ManeDash.Game.Levels;

/// <summary>The two loop-level files: levels already handed out in this cycle, and those still to come.</summary>
public enum LoopLevelType
{
    Used = 0,
    Usable = 1,
}
