namespace ManeDash.Game.Shop;

/// <summary>Hair colours of the Trendy tab (the names do not follow the tab: HotHair5 lives here).</summary>
public enum TrendyHairType
{
    TrendyHair0 = 0,
    HotHair5 = 1,
    TrendyHair2 = 2,
    Rainbow_BlackPinkBlack = 3,
    TrendyHair4 = 4,
    Rainbow_YellowToPink = 5,
}
