using System.Numerics;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels;

/// <summary>One level's asset, named "Level" followed by its index (read from content/Levels/LevelN.json).</summary>
public sealed class LevelScriptable
{
    public string name = "";
    public Template? levelTemplate;
    public Vector2 levelBorder;
    public bool isKeyLevel;
    public bool isItemLevel;
    public ProgressItem progressItemName;
    public float progressStartValue;
    public float progressEndValue;

    /// <summary>Lateral limits of the runner: X is the smallest world x, Y the largest.</summary>
    public Vector2 LevelBorder => levelBorder;

    public bool IsKeyLevel
    {
        get => isKeyLevel;
        set => isKeyLevel = value;
    }

    public ProgressItem ProgressItem
    {
        get => progressItemName;
        set => progressItemName = value;
    }

    public float ProgressStartValue
    {
        get => progressStartValue;
        set => progressStartValue = value;
    }

    public float ProgressEndValue
    {
        get => progressEndValue;
        set => progressEndValue = value;
    }

    public override string ToString() => name;
}
