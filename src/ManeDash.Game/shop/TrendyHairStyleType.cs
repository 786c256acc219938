namespace ManeDash.Game.Shop;

/// <summary>Hair styles of the Trendy tab: none are made.</summary>
public enum TrendyHairStyleType
{
}
