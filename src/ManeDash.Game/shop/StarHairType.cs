/*
 * Lists the Star tab's hair colours, numbered 0 to 11 without gaps; name prefixes do not follow
 * the tab, as HotHair4 shows.
 */
namespace ManeDash.Game.Shop;

/// <summary>Hair colours of the Star tab.</summary>
public enum StarHairType
{
    Rainbow_Harley = 0,
    TrendyHair1 = 1,
    Rainbow_GreenToBlack = 2,
    TrendyHair3 = 3,
    Rainbow_Rainbow = 4,
    TrendyHair5 = 5,
    HotHair4 = 6,
    Rainbow_RedToBlack = 7,
    Rainbow_RedTones = 8,
    Rainbow_YGBP = 9,
    Rainbow_PurplePinkPurple = 10,
    Rainbow_BlackAndWhite = 11,
}
