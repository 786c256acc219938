namespace ManeDash.Game.Sprays;

/// <summary>The three kinds of hair colour a hair piece can carry.</summary>
public enum HairColorType
{
    Normal = 0,
    Gradient = 1,
    Rainbow = 2,
}
