namespace ManeDash.Game.Runner.Character;

/// <summary>The shapes of the accessories; each kind is worn on one bone.</summary>
public enum AccessoryKind
{
    Cap,
    Beanie,
    TopHat,
    Crown,
    FlowerCrown,
    Bow,
    CatEars,
    Headphones,
    Sunglasses,
    RoundGlasses,
    HeartGlasses,
    Backpack,
    StarBackpack,
    ShoulderBag,
    HandBag,
}
