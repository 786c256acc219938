using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The materials of one built level: a bright, candy-coloured road with white rims, dark pits with warning edges,
/// steel cutters with red guards, a golden podium and the numbered finish platforms. Each build makes its own set,
/// so a renderer's copy never leaks into another level.
/// </summary>
public sealed class TrackPalette
{
    public Material RoadA { get; } = Lit("RoadA", Hex("#F7A6CB"), 0.25f);
    public Material RoadB { get; } = Lit("RoadB", Hex("#F9B6D5"), 0.25f);
    public Material RoadSide { get; } = Lit("RoadSide", Hex("#B86E98"), 0.1f);
    public Material Rim { get; } = Lit("Rim", Hex("#FFFFFF"), 0.5f);
    public Material LaneMark { get; } = Lit("LaneMark", Hex("#FFFFFF").WithAlpha(1f), 0.2f);
    public Material PitDark { get; } = Lit("PitDark", Hex("#2B1E3A"), 0f);
    public Material PitEdgeYellow { get; } = Glow("PitEdgeYellow", Hex("#FFC928"), 0.25f);
    public Material PitEdgeBlack { get; } = Lit("PitEdgeBlack", Hex("#232323"), 0.1f);

    /// <summary>The lane beside a pit: a mint that stands out from the pink road as the way past.</summary>
    public Material SafeLane { get; } = Lit("SafeLane", Hex("#8FE3C0"), 0.25f);
    public Material Steel { get; } = Lit("Steel", Hex("#AEB9C8"), 0.9f);
    public Material SteelDark { get; } = Lit("SteelDark", Hex("#5E6878"), 0.7f);
    public Material Guard { get; } = Glow("Guard", Hex("#F0334B"), 0.2f);
    public Material Wood { get; } = Lit("Wood", Hex("#8B5A3C"), 0.15f);
    public Material Gold { get; } = Glow("Gold", Hex("#FFCE3A"), 0.25f);
    public Material PodiumTop { get; } = Lit("PodiumTop", Hex("#FFFFFF"), 0.6f);
    public Material PlatformA { get; } = Glow("PlatformA", Hex("#52C7FF"), 0.35f);
    public Material PlatformB { get; } = Glow("PlatformB", Hex("#FF6FB5"), 0.35f);
    public Material PlatformFail { get; } = Glow("PlatformFail", Hex("#8A8A9A"), 0.15f);
    public Material PlatformText { get; } = Glow("PlatformText", Hex("#FFFFFF"), 0.6f);
    public Material Arrow { get; } = Glow("Arrow", Hex("#FFE14D"), 0.6f);
    public Material FinishLine { get; } = Glow("FinishLine", Hex("#FFFFFF"), 0.3f);
    public Material FinishCheck { get; } = Lit("FinishCheck", Hex("#1F1F2A"), 0.2f);
    public Material Grass { get; } = Lit("Grass", Hex("#8EDB7A"), 0.05f);
    public Material Leaves { get; } = Lit("Leaves", Hex("#4CB865"), 0.1f);
    public Material Trunk { get; } = Lit("Trunk", Hex("#9C6B45"), 0.1f);
    public Material Rock { get; } = Lit("Rock", Hex("#B7B3C7"), 0.2f);
    public Material LampPost { get; } = Lit("LampPost", Hex("#4A4F63"), 0.5f);
    public Material LampGlow { get; } = Glow("LampGlow", Hex("#FFF3B0"), 0.9f);
    public Material FlagCloth { get; } = Glow("FlagCloth", Hex("#7B61FF"), 0.25f);
    public Material BannerCloth { get; } = Glow("BannerCloth", Hex("#FF8A3D"), 0.25f);
    public Material[] Towers { get; } =
    [
        Lit("TowerA", Hex("#F4C6DA"), 0.1f), Lit("TowerB", Hex("#C9C3F2"), 0.1f), Lit("TowerC", Hex("#BFE3F0"), 0.1f), Lit("TowerD", Hex("#F7DDBE"), 0.1f),
    ];
    public Material Roof { get; } = Lit("Roof", Hex("#8C7FB8"), 0.1f);
    public Material Windows { get; } = Glow("Windows", Hex("#FFF1C9"), 0.5f);
    public Material Hill { get; } = Lit("Hill", Hex("#9FCF9A"), 0.02f);
    public Material Rotater { get; } = Lit("Rotater", Hex("#FFFFFF").WithAlpha(0f), 0f);

    public static Material Lit(string name, Color color, float gloss)
    {
        var m = new Material(name) { Color = color };
        m.SetFloat(ShaderProperties.Glossiness, gloss);
        return m;
    }

    /// <summary>A lit material that also glows a little of its own colour, so it stays vivid in shade.</summary>
    public static Material Glow(string name, Color color, float emission)
    {
        var m = Lit(name, color, 0.4f);
        m.EmissionColor = new Color(color.R * emission, color.G * emission, color.B * emission);
        return m;
    }

    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;
}
