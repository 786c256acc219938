/*
 * Checks how a hair piece turns its colour settings into a colour record and into the material on
 * its body. `Pieces` starts a game host, fills a material registry and builds pieces from it; the
 * tests then compare the record's materials with the registry entries they should come from. Three
 * kinds of record are covered, plain, gradient and rainbow, along with the fallback to the piece's
 * own group and later recolouring through `UpdateHairInfo` and `SetNormal`. The registry is filled
 * before a piece is made, because the record is read straight after `Make`, with no frame run in
 * between.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Sprays;

public class HairColorSprayTests
{
    /// <summary>
    /// Owns the host for one test, so each test holds it in a `using` and gets a registry of its
    /// own that it may alter.
    /// </summary>
    private sealed class Pieces : IDisposable
    {
        private readonly GameTestHost host = new();

        public Pieces()
        {
            // `Fill` puts the hair materials into the registry, which every lookup in these tests
            // reads.
            Colours = new HairMaterials();
            Registry = new MaterialManager();
            Colours.Fill(Registry);
            host.LoadScene(() => { });
        }

        public HairMaterials Colours { get; }

        public MaterialManager Registry { get; }

        /// <summary>
        /// Builds a piece whose settings are all in place before `AddComponent` runs, so the
        /// component finds them when it is attached. Only the name matching `type` is meant to
        /// count, except that `group` also serves as the fallback colour.
        /// </summary>
        public HairColorSpray Make(HairColorType type, HairColorGroupType group = HairColorGroupType.Group2,
            GradientTypes gradient = GradientTypes.Gradient3, RainbowHairTypes rainbow = RainbowHairTypes.Rainbow_YGBP)
        {
            var piece = new SceneObject("HairPiece");
            var body = MeshRenderer.Create("Body", Primitives.Get(PrimitiveType.Cylinder), new Material("Piece"), piece.Transform);
            return piece.AddComponent(new HairColorSpray
            {
                MaterialManager = Registry,
                midBodyRenderer = body,
                colorType = type,
                normalHairName = group,
                gradientHairName = gradient,
                rainBowHairName = rainbow,
            });
        }

        /// <summary>
        /// Takes the first registry entry of the group and throws if there is none, so a test
        /// cannot go on with a missing colour.
        /// </summary>
        public NormalHairColor FirstOf(HairColorGroupType group) => Registry.normalHairs.First(n => n.colorType == group);

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void APlainPieceHoldsItsGroupColourAndShowsItOnItsBody()
    {
        using var pieces = new Pieces();
        var spray = pieces.Make(HairColorType.Normal, HairColorGroupType.Group4);
        var entry = pieces.FirstOf(HairColorGroupType.Group4);
        var normal = Assert.IsType<NormalSpray>(spray.ColorSpray.Applied);
        Assert.Equal(HairColorGroupType.Group4, normal.groupName);
        Assert.Same(entry.hairMaterial, normal.normalMat);
        Assert.Equal(entry.hairParticleColors, normal.particleColors);
        // The record holds the registry's own material, but the body shows a different instance
        // with the same colour, texture and emission. Hence `NotSame` for the object and `Equal`
        // for its values: a change to the shown material must not be a change to the shared entry.
        var shown = spray.midBodyRenderer!.SharedMaterial!;
        Assert.NotSame(entry.hairMaterial, shown);
        Assert.Equal(entry.hairMaterial!.Color, shown.Color);
        Assert.Same(entry.hairMaterial.MainTexture, shown.MainTexture);
        Assert.Equal(entry.hairMaterial.GetColor(TandrelUtil.EMISSION_COLOR), shown.GetColor(TandrelUtil.EMISSION_COLOR));
    }

    [Fact]
    public void AGradientPieceHoldsTheHairAndHeadMaterialsOfItsGradient()
    {
        using var pieces = new Pieces();
        var spray = pieces.Make(HairColorType.Gradient, gradient: GradientTypes.Gradient5);
        var entry = pieces.Registry.GetGameGradientHairMaterial("Gradient5");
        var gradient = Assert.IsType<GradientSpray>(spray.ColorSpray.Applied);
        Assert.Equal(GradientTypes.Gradient5, gradient.gradientName);
        Assert.Same(entry.hairMat, gradient.gradientMaterial);
        Assert.Same(entry.characterHeadMat, gradient.gradientHeadMaterial);
        // Only the record of the chosen kind is filled; the plain one stays null.
        Assert.Null(spray.ColorSpray.Normal);
    }

    [Fact]
    public void AGradientMissingFromTheRegistryEndsAsThePlainColourOfThePiecesGroup()
    {
        using var pieces = new Pieces();
        // Removes the gradient from this test's registry before the piece is made, so the lookup
        // for Gradient3 has nothing to find.
        pieces.Registry.gameGradientHairMaterials = pieces.Registry.gameGradientHairMaterials.Where(g => g.hairMat!.Name != "Gradient3").ToArray();
        var spray = pieces.Make(HairColorType.Gradient, HairColorGroupType.Group3, GradientTypes.Gradient3);
        Assert.Null(spray.ColorSpray.GradientSpray);
        var normal = Assert.IsType<NormalSpray>(spray.ColorSpray.Applied);
        // Group3 differs from the default of `Make`, Group2, so this shows that the fallback takes
        // the piece's own setting.
        Assert.Equal(HairColorGroupType.Group3, normal.groupName);
        Assert.Same(pieces.FirstOf(HairColorGroupType.Group3).hairMaterial, normal.normalMat);
    }

    [Fact]
    public void ARainbowPieceCopiesTheSetAndShowsTheSetSPieceMaterial()
    {
        using var pieces = new Pieces();
        var spray = pieces.Make(HairColorType.Rainbow, rainbow: RainbowHairTypes.Rainbow_Harley);
        var set = pieces.Registry.GetRainBowHair("Rainbow_Harley");
        var rainbow = Assert.IsType<RainBowSpray>(spray.ColorSpray.Applied);
        Assert.Equal(RainbowHairTypes.Rainbow_Harley, rainbow.rainBowName);
        // Compares the materials element by element; the three single materials below must be the
        // very same objects as in the set.
        Assert.Equal(set.rainbowMaterials, rainbow.rainBowMaterials);
        Assert.Same(set.headMaterial, rainbow.rainBowHeadMaterial);
        Assert.Same(set.hairTopMaterial, rainbow.rainBowHeadHairBridgeMaterial);
        Assert.Same(set.collectableHairColor, rainbow.rainBowCollectableHairMaterial);
        // The body wears the set's collectable material, recognised by its texture, and not one of
        // the materials in the list.
        Assert.Same(set.collectableHairColor!.MainTexture, spray.midBodyRenderer!.SharedMaterial!.MainTexture);
    }

    /// <summary>
    /// Each row starts from a plain Group1 piece and names a colour of some kind. Even the plain
    /// row must give a new record object, so code that kept the old `ColorSpray` would be left with
    /// stale colours.
    /// </summary>
    [Theory]
    [InlineData("Rainbow_GreenToBlue", HairColorType.Rainbow)]
    [InlineData("Gradient2", HairColorType.Gradient)]
    [InlineData("Group5", HairColorType.Normal)]
    public void LevelStartReplacesTheRecordByOneOfTheNewKind(string name, HairColorType type)
    {
        using var pieces = new Pieces();
        var spray = pieces.Make(HairColorType.Normal, HairColorGroupType.Group1);
        var old = spray.ColorSpray;
        spray.UpdateHairInfo(name, type);
        Assert.NotSame(old, spray.ColorSpray);
        var records = new SprayBase?[] { spray.ColorSpray.Normal, spray.ColorSpray.GradientSpray, spray.ColorSpray.RainBowSpray };
        // Exactly one of the three slots may be filled; a leftover from the earlier kind would
        // make this fail.
        var kept = Assert.Single(records, r => r is not null);
        Assert.Equal(type switch { HairColorType.Rainbow => typeof(RainBowSpray), HairColorType.Gradient => typeof(GradientSpray), _ => typeof(NormalSpray) }, kept!.GetType());
    }

    [Fact]
    public void AnUnknownPlainColourFallsBackToThePiecesOwnGroup()
    {
        using var pieces = new Pieces();
        var spray = pieces.Make(HairColorType.Normal, HairColorGroupType.Group2);
        // No colour goes by this name, so the lookup ends at Group2, the group the piece was made
        // with.
        spray.UpdateHairInfo("TrendyHair9", HairColorType.Normal);
        Assert.Same(pieces.FirstOf(HairColorGroupType.Group2).hairMaterial, spray.ColorSpray.Normal!.normalMat);
    }

    [Fact]
    public void DealingAColourRecoloursThePieceAndItsGroup()
    {
        using var pieces = new Pieces();
        var spray = pieces.Make(HairColorType.Normal, HairColorGroupType.Group1);
        var dealt = pieces.FirstOf(HairColorGroupType.Group4);
        // The piece starts in Group1 and is handed an entry of Group4: material, group name and
        // body colour must all follow the entry.
        spray.SetNormal(dealt);
        Assert.Same(dealt.hairMaterial, spray.ColorSpray.Normal!.normalMat);
        Assert.Equal(HairColorGroupType.Group4, spray.ColorSpray.Normal.groupName);
        Assert.Equal(dealt.hairMaterial!.Color, spray.midBodyRenderer!.SharedMaterial!.Color);
    }
}
