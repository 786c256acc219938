namespace ManeDash.Game.Runner;

/// <summary>The character models; the name followed by "_" prefixes the accessory placement keys of a character.</summary>
public enum PlayerType
{
    Lu = 0,
    Banny = 1,
    GrayNoHair = 2,
    GrayHair = 3,
}
