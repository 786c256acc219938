namespace ManeDash.ContentTools.Levels;

/// <summary>The words of a recipe's beat list.</summary>
internal static class BeatKinds
{
    public static IReadOnlyList<string> Hair { get; } = ["line", "zigzag", "arc", "grid"];

    /// <summary>A colour after a hair word: "own" (the player's hair, group 5), "gradient" or "rainbow".</summary>
    public static IReadOnlyList<string> HairColours { get; } = ["own", "gradient", "rainbow"];

    public static IReadOnlyList<string> Gates { get; } =
        ["scissors", "scissors2", "slide", "pair", "drop", "pendulum", "hammer", "hammers", "spinbar", "popper", "riser", "sidle", "turnstile"];

    public static IReadOnlyList<string> Pits { get; } = ["pit-side", "pit-centre", "pit-slalom", "pit-twin"];

    /// <summary>A swing or rails over a pit across the road, and a saw driving round a loop on one side.</summary>
    public static IReadOnlyList<string> Rides { get; } = ["swing", "rails", "mover"];

    public static IReadOnlyList<string> Bends { get; } = ["bend-right", "bend-left"];

    public static IReadOnlyList<string> Spots { get; } = ["key", "item"];
}
