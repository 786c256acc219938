namespace ManeDash.Game.Shop;

/// <summary>Characters of the Star tab.</summary>
public enum StarPlayerType
{
    Player6 = 0,
    Player11 = 1,
    Player4 = 2,
    Player15 = 3,
    Player16 = 4,
    Player17 = 5,
    Player18 = 6,
    Player10 = 7,
}
