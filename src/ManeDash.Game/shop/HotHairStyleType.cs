namespace ManeDash.Game.Shop;

/// <summary>Hair styles of the Hot tab, the only tab that has any.</summary>
public enum HotHairStyleType
{
    StraightHair = 0,
    BraidHair = 1,
    WavyHair = 2,
    CurlyHair = 3,
    PonyTailHair = 4,
    RabbitHair = 5,
}
