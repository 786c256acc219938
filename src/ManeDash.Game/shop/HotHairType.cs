namespace ManeDash.Game.Shop;

/// <summary>Hair colours of the Hot tab; an item's index is its position here.</summary>
public enum HotHairType
{
    HotHair0 = 0,
    HotHair1 = 1,
    HotHair2 = 2,
    HotHair3 = 3,
    Rainbow_GreenToBlue = 4,
    Rainbow_BrownToYellow = 5,
}
