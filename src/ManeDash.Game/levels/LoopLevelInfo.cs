namespace ManeDash.Game.Levels;

/// <summary>One entry of a loop-level file: a level index.</summary>
public sealed class LoopLevelInfo
{
    public int loopLevelIndex;

    public LoopLevelInfo() { }

    public LoopLevelInfo(int index) => loopLevelIndex = index;

    public override string ToString() => loopLevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
