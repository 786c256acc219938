/*
 * Holds the fixed table that ties an accessory's name to its shape and two colours, and finds a
 * design by that name. AccessoryContent walks the table to register models and AccessoryPlacements
 * pairs it with every character type, so a new entry reaches both. The shop's own names come from
 * three enums and are not checked against the table.
 */
using ManeDash.Game.Shop;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Runner.Character;

/// <summary>The seventeen accessories of the shop ("HotAccessory0" stands for none and has no model).</summary>
public static class AccessoryCatalogue
{
    public static IReadOnlyList<AccessoryDesign> All { get; } =
    [
        new("HotAccessory1", AccessoryKind.Cap, C("#F0243C"), C("#FFFFFF")),
        new("HotAccessory2", AccessoryKind.Sunglasses, C("#141414"), C("#3A3A3A")),
        new("HotAccessory3", AccessoryKind.Crown, C("#FFC62E"), C("#F0243C")),
        new("HotAccessory4", AccessoryKind.Bow, C("#FF5FB0"), C("#FFFFFF")),
        new("HotAccessory5", AccessoryKind.Beanie, C("#2F7DFF"), C("#FFE066")),
        new("Bag1", AccessoryKind.Backpack, C("#2FBF55"), C("#FFE066")),
        new("Bag2", AccessoryKind.ShoulderBag, C("#8A5523"), C("#E0B040")),
        new("Bag3", AccessoryKind.HandBag, C("#B04FE0"), C("#FF8CCB")),
        new("Bag4", AccessoryKind.StarBackpack, C("#FFE23B"), C("#FF8A1F")),
        new("Bag5", AccessoryKind.Backpack, C("#F2F2F2"), C("#2F7DFF")),
        new("Bag6", AccessoryKind.HandBag, C("#F0243C"), C("#141414")),
        new("TrendyAccessory0", AccessoryKind.RoundGlasses, C("#E0B040"), C("#BFE8FF")),
        new("TrendyAccessory1", AccessoryKind.TopHat, C("#1C161B"), C("#9A4DFF")),
        new("TrendyAccessory2", AccessoryKind.FlowerCrown, C("#4CD964"), C("#FF8FD0")),
        new("TrendyAccessory3", AccessoryKind.CatEars, C("#1C161B"), C("#FF8FD0")),
        new("TrendyAccessory4", AccessoryKind.HeartGlasses, C("#F0243C"), C("#FFB3C7")),
        new("TrendyAccessory5", AccessoryKind.Headphones, C("#44D2FF"), C("#F5F5F5")),
    ];

    /// <summary>Every accessory name of the shop, "HotAccessory0" (none) among them.</summary>
    public static IEnumerable<string> ShopNames =>
        Enum.GetNames<HotAccessoryType>().Concat(Enum.GetNames<TrendyAccessoryType>()).Concat(Enum.GetNames<StarAccessoryType>());

    /// <summary>
    /// Gives null for a name without a design, such as "HotAccessory0". The match is
    /// case-sensitive, and the first entry wins if a name occurs twice.
    /// </summary>
    public static AccessoryDesign? Find(string name) => All.FirstOrDefault(a => a.Name == name);

    /// <summary>
    /// Runs inside the static initializer of All, so a malformed colour surfaces as a
    /// TypeInitializationException on the first use of the class.
    /// </summary>
    private static Color C(string hex) =>
        Color.TryParseHex(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour");
}
