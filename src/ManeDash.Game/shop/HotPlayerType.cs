namespace ManeDash.Game.Shop;

/// <summary>Characters of the Hot tab.</summary>
public enum HotPlayerType
{
    Player0 = 0,
    Player1 = 1,
    Player2 = 2,
    Player3 = 3,
    Player14 = 4,
    Player5 = 5,
}
