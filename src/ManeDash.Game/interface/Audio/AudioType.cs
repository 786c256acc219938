namespace ManeDash.Game.Interface.Audio;

/// <summary>The sound clips of the game; a clip is found by this name, ignoring case.</summary>
public enum AudioType
{
    ClaimButton = 0,
    GeneralButton = 1,
    DiamondFly = 2,
    ChestOpen = 3,
    ChestDiamondEarn = 4,
    BigPrize = 5,
    Collect = 6,
    Cut = 7,
    BGMusic = 8,
    Finish = 9,
    Fail = 10,
}
