namespace ManeDash.Game.Runner.Character;

/// <summary>The cut of a character's clothes; the colours come from its look.</summary>
public enum Outfit
{
    Tee,
    Stripes,
    Dots,
    Hoodie,
    Dress,
    Overalls,
    Jacket,
    Tank,
}
