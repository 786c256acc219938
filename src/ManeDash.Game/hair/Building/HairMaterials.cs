using ManeDash.Game.Sprays;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The hair materials of one registry, made from <see cref="HairPalette"/>: glossy hair with fibre lines and a faint
/// glow of its own colour, the head-hair materials that go with them, and the materials of the track's hair pieces.
/// </summary>
public sealed class HairMaterials
{
    /// <summary>The gradient a runner without a shop colour wears; its head-hair material should carry this name.</summary>
    public const string DefaultGradientName = nameof(GradientTypes.Gradient0);

    public const string HeadSuffix = "Head";
    public const string BridgeSuffix = "Top";
    public const string PieceSuffix = "Piece";
    public const float HairGloss = 0.8f;
    public const float HeadGloss = 0.45f;

    /// <summary>Share of a hair's own colour it glows with, so shaded strands keep their colour.</summary>
    public const float Glow = 0.12f;

    private readonly Texture2D streaks = HairTextures.Streaks();

    public HairMaterials()
    {
        Plain = HairPalette.Plain.Select(p => new NormalHairColor
        {
            colorType = p.Group,
            hairMaterial = Hair("NormalHair_" + p.Name, HairPalette.Hex(p.Color), streaks),
            hairParticleColors = [Lighter(HairPalette.Hex(p.Color)), HairPalette.Hex(p.Color)],
        }).ToArray();
        var gradients = HairPalette.Gradients.Select(g => (g.Name.ToString(), g.Root, g.Middle, g.Tip)).Concat(HairPalette.ShopGradients).ToArray();
        GameGradients = gradients.Select(Gradient).ToArray();
        ShowroomGradients = gradients.Select(Gradient).ToArray();
        Rainbows = HairPalette.Rainbows.Select(Rainbow).ToArray();
    }

    public NormalHairColor[] Plain { get; }

    public InGameGradientMaterial[] GameGradients { get; }

    public InGameGradientMaterial[] ShowroomGradients { get; }

    public RainbowHair[] Rainbows { get; }

    /// <summary>What a new hair wears before the runner colours it.</summary>
    public Material DefaultHair => GameGradients[0].hairMat!;

    /// <summary>Every hair material, for the registry's general list.</summary>
    public IEnumerable<Material> All =>
        Plain.Select(p => p.hairMaterial!)
            .Concat(GameGradients.SelectMany(g => new[] { g.hairMat!, g.characterHeadMat! }))
            .Concat(Rainbows.SelectMany(r => r.rainbowMaterials!.Append(r.headMaterial!).Append(r.hairTopMaterial!).Append(r.collectableHairColor!)));

    /// <summary>Puts the colours into the registry: plain colours, both gradient lists, the rainbow sets and the general list.</summary>
    public void Fill(MaterialManager registry)
    {
        registry.normalHairs = Plain;
        registry.gameGradientHairMaterials = GameGradients;
        registry.showroomHairMaterials = ShowroomGradients;
        registry.rainbowMaterials = Rainbows;
        registry.allMaterials = [.. registry.allMaterials, .. All];
    }

    private InGameGradientMaterial Gradient((string Name, string Root, string Middle, string Tip) g)
    {
        string name = g.Name;
        var root = HairPalette.Hex(g.Root);
        var middle = HairPalette.Hex(g.Middle);
        var texture = HairTextures.Gradient(name, root, middle, HairPalette.Hex(g.Tip));
        var hair = Hair(name, Color.White, texture);
        hair.EmissionColor = (middle * Glow) with { A = 1f };
        return new InGameGradientMaterial { hairMat = hair, characterHeadMat = Head(name + HeadSuffix, root) };
    }

    private RainbowHair Rainbow((RainbowHairTypes Name, string[] Strands, string Head) r)
    {
        string name = r.Name.ToString();
        var colors = r.Strands.Select(HairPalette.Hex).ToArray();
        var piece = new Material(name + PieceSuffix) { Color = Color.White, MainTexture = HairTextures.Bands(name + PieceSuffix, colors) };
        piece.SetFloat(ShaderProperties.Glossiness, HairGloss);
        piece.EmissionColor = new Color(Glow, Glow, Glow);
        return new RainbowHair
        {
            type = r.Name,
            rainbowMaterials = colors.Select((c, i) => Hair($"{name}_{i}", c, streaks)).ToArray(),
            headMaterial = Head(name + HeadSuffix, HairPalette.Hex(r.Head)),
            // White until the hair takes it: the bridge is tinted like the head when it is worn.
            hairTopMaterial = Hair(name + BridgeSuffix, Color.White, streaks),
            collectableHairColor = piece,
        };
    }

    private static Material Hair(string name, Color color, Texture2D texture)
    {
        var m = new Material(name) { Color = color, MainTexture = texture, EmissionColor = (color * Glow) with { A = 1f } };
        m.SetFloat(ShaderProperties.Glossiness, HairGloss);
        return m;
    }

    private static Material Head(string name, Color color)
    {
        var m = new Material(name) { Color = color, EmissionColor = (color * Glow) with { A = 1f } };
        m.SetFloat(ShaderProperties.Glossiness, HeadGloss);
        return m;
    }

    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.45f);
}
