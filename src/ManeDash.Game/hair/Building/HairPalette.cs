using ManeDash.Game.Sprays;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The hair colours as small tables: plain colours by colour group (level start deals one to each group), gradients
/// from root to tip, and rainbow sets with one colour per strand (cycled over the strands) and the head-hair colour.
/// </summary>
public static class HairPalette
{
    /// <summary>Plain colours, two per group; level start draws from all of them.</summary>
    public static IReadOnlyList<(HairColorGroupType Group, string Name, string Color)> Plain { get; } =
    [
        (HairColorGroupType.Group1, "HotPink", "#FF3F9E"),
        (HairColorGroupType.Group1, "Bubblegum", "#FF8FD0"),
        (HairColorGroupType.Group2, "Electric", "#2F7DFF"),
        (HairColorGroupType.Group2, "Sky", "#44D2FF"),
        (HairColorGroupType.Group3, "Gold", "#FFC62E"),
        (HairColorGroupType.Group3, "Tangerine", "#FF8A1F"),
        (HairColorGroupType.Group4, "Lime", "#7CF03A"),
        (HairColorGroupType.Group4, "Mint", "#2EE6A8"),
        (HairColorGroupType.Group5, "Violet", "#9A4DFF"),
        (HairColorGroupType.Group5, "Cherry", "#F0243C"),
    ];

    /// <summary>The gradients by <see cref="GradientTypes"/>: root colour, middle, tip.</summary>
    public static IReadOnlyList<(GradientTypes Name, string Root, string Middle, string Tip)> Gradients { get; } =
    [
        (GradientTypes.Gradient0, "#5B3319", "#A8652C", "#F2C46B"),
        (GradientTypes.Gradient1, "#16121E", "#27356E", "#3F7BFF"),
        (GradientTypes.Gradient2, "#FF4F9A", "#F08BD8", "#C7A6FF"),
        (GradientTypes.Gradient3, "#FF4A1C", "#FF9A2E", "#FFE35C"),
        (GradientTypes.Gradient4, "#0C8A8C", "#25C9B0", "#9BFFC9"),
        (GradientTypes.Gradient5, "#5A2BD6", "#B23FE0", "#FF5FB8"),
    ];

    /// <summary>The shop's gradient hair colours, by item name (the shop's items double as material names).</summary>
    public static IReadOnlyList<(string Name, string Root, string Middle, string Tip)> ShopGradients { get; } =
    [
        ("HotHair0", "#FF3F8E", "#FF8A5C", "#FFE066"),
        ("HotHair1", "#B3122E", "#F0432C", "#FF9A2E"),
        ("HotHair2", "#1B3FA8", "#2F8CFF", "#6FF0FF"),
        ("HotHair3", "#5A1FA8", "#B347E6", "#FF7AC8"),
        ("HotHair4", "#1E8A3A", "#7CD63A", "#F4F05A"),
        ("HotHair5", "#161216", "#6B1024", "#F0243C"),
        ("TrendyHair0", "#E9E4F2", "#D2C4F0", "#B79CF5"),
        ("TrendyHair1", "#1F9E9A", "#8FB8C8", "#FF9AC4"),
        ("TrendyHair2", "#C9D1DA", "#8FB0D8", "#4F7BE0"),
        ("TrendyHair3", "#FFC8A2", "#FFA8A8", "#F2709C"),
        ("TrendyHair4", "#A8F0D0", "#8AD8F0", "#7AA8FF"),
        ("TrendyHair5", "#B69CE0", "#DCCBF2", "#FFFFFF"),
    ];

    /// <summary>The rainbow sets: strand colours in strand order and the head-hair colour.</summary>
    public static IReadOnlyList<(RainbowHairTypes Name, string[] Strands, string Head)> Rainbows { get; } =
    [
        (RainbowHairTypes.Rainbow_Harley, ["#FF3F9E", "#3F9BFF"], "#F4E6C6"),
        (RainbowHairTypes.Rainbow_BrownToYellow, ["#5A3318", "#8A5523", "#B9812E", "#E0B040", "#FFE066"], "#4A2A14"),
        (RainbowHairTypes.Rainbow_GreenToBlack, ["#5CFF7A", "#2FBF55", "#1F7A3A", "#123D22", "#0C1A10"], "#0E1C12"),
        (RainbowHairTypes.Rainbow_BlackPinkBlack, ["#1C161B", "#FF5FB0", "#FF8CCB", "#FF5FB0", "#1C161B"], "#1C161B"),
        (RainbowHairTypes.Rainbow_Rainbow, ["#FF3B3B", "#FF9A2E", "#FFE23B", "#4CD964", "#3B8BFF", "#9B59FF"], "#FFFFFF"),
        (RainbowHairTypes.Rainbow_YellowToPink, ["#FFE94D", "#FFC15E", "#FF9C7A", "#FF7AA8", "#FF5FC8"], "#FFE94D"),
        (RainbowHairTypes.Rainbow_GreenToBlue, ["#6CFF8E", "#3DDBB0", "#2AB7D6", "#2E86F0", "#3A55E8"], "#2AB7D6"),
        (RainbowHairTypes.Rainbow_RedToBlack, ["#FF3030", "#C41F2A", "#861623", "#4A0E17", "#1A080B"], "#1A080B"),
        (RainbowHairTypes.Rainbow_RedTones, ["#FF2D2D", "#E8453C", "#FF6B5B", "#C8102E", "#FF8A80"], "#C8102E"),
        (RainbowHairTypes.Rainbow_YGBP, ["#FFE23B", "#4CD964", "#3B8BFF", "#9B59FF"], "#FFE23B"),
        (RainbowHairTypes.Rainbow_PurplePinkPurple, ["#6A35D9", "#B04FE0", "#FF6EC7", "#B04FE0", "#6A35D9"], "#6A35D9"),
        (RainbowHairTypes.Rainbow_BlackAndWhite, ["#141414", "#F2F2F2"], "#141414"),
        (RainbowHairTypes.Rainbow_AmericanFlag, ["#D62839", "#F5F5F5", "#1F3FAF"], "#1F3FAF"),
    ];

    public static Color Hex(string hex) =>
        Color.TryParseHex(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour");
}
