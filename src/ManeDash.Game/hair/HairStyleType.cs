namespace ManeDash.Game.Hair;

/// <summary>The hair styles; the misspelt first member is the name the style data uses.</summary>
public enum HairStyleType
{
    Straigth = 0,
    Braid = 1,
    Curly = 2,
    Rabbit = 3,
    Wavy = 4,
    PonyTail = 5,
}
