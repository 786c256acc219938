namespace ManeDash.Game.Hair;

/// <summary>The style of one strand.</summary>
public enum HairStyle
{
    Straight = 0,
    Wavy = 1,
    Curly = 2,
}
