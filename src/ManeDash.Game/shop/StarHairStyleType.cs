namespace ManeDash.Game.Shop;

/// <summary>Hair styles of the Star tab: none are made.</summary>
public enum StarHairStyleType
{
}
