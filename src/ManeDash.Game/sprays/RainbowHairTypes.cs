namespace ManeDash.Game.Sprays;

/// <summary>The rainbow hair sets; a shop hair item of the same name selects one.</summary>
public enum RainbowHairTypes
{
    Rainbow_Harley = 0,
    Rainbow_BrownToYellow = 1,
    Rainbow_GreenToBlack = 2,
    Rainbow_BlackPinkBlack = 3,
    Rainbow_Rainbow = 4,
    Rainbow_YellowToPink = 5,
    Rainbow_GreenToBlue = 6,
    Rainbow_RedToBlack = 7,
    Rainbow_RedTones = 8,
    Rainbow_YGBP = 9,
    Rainbow_PurplePinkPurple = 10,
    Rainbow_BlackAndWhite = 11,
    Rainbow_AmericanFlag = 12,
}
