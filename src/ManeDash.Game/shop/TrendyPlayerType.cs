namespace ManeDash.Game.Shop;

/// <summary>Characters of the Trendy tab.</summary>
public enum TrendyPlayerType
{
    Player12 = 0,
    Player7 = 1,
    Player8 = 2,
    Player9 = 3,
    Player19 = 4,
    Player13 = 5,
}
