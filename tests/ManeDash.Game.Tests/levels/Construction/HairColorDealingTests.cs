/*
 * Checks how HairColorDealing hands plain colours to groups of hair pieces and which pieces it
 * reserves for the shop hair. Registry builds the materials, Scene places three sprays per group
 * that share that registry, and ColourOf reads back the material name a spray ended up with. Deal
 * returns the reserved sprays, and ShowActiveHair then gives such sprays the hair named by the
 * player's choice. Sprays are listed group by group, and several checks rely on that order.
 */
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels.Construction;

public sealed class HairColorDealingTests
{
    private static MaterialManager Registry()
    {
        // Two colours per group, named like "Group5_1", so a test can tell from the name which
        // group a dealt colour came from.
        var colors = new List<NormalHairColor>();
        foreach (var group in Enum.GetValues<HairColorGroupType>())
        {
            for (int i = 0; i < 2; i++)
                colors.Add(new NormalHairColor { colorType = group, hairMaterial = new Material($"{group}_{i}") });
        }
        return new MaterialManager
        {
            normalHairs = [.. colors],
            gameGradientHairMaterials = [new InGameGradientMaterial { hairMat = new Material("Gradient0"), characterHeadMat = new Material("Gradient0Head") }],
            rainbowMaterials = [new RainbowHair { type = RainbowHairTypes.Rainbow_Harley, rainbowMaterials = [new Material("R0")], collectableHairColor = new Material("RC") }],
        };
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static (GameTestHost Game, List<HairColorSpray> Sprays, MaterialManager Registry) Scene(int seed = 1)
    {
        var game = new GameTestHost(seed);
        var registry = Registry();
        var sprays = new List<HairColorSpray>();
        game.LoadScene(() =>
        {
            foreach (var group in Enum.GetValues<HairColorGroupType>())
            {
                for (int i = 0; i < 3; i++)
                {
                    var o = new SceneObject($"Piece{group}{i}");
                    var body = MeshRenderer.Create("Body", Primitives.Get(PrimitiveType.Sphere), new Material("Body"), o.Transform);
                    sprays.Add(o.AddComponent(new HairColorSpray
                    {
                        MaterialManager = registry,
                        midBodyRenderer = body,
                        normalHairName = group,
                        // One piece of each group is authored as a gradient: it takes its group's colour all the same.
                        colorType = i == 2 ? HairColorType.Gradient : HairColorType.Normal,
                        gradientHairName = GradientTypes.Gradient0,
                    }));
                }
            }
        });
        // One frame runs before the tests touch the sprays, so they are compared and dealt to in
        // their started state.
        game.Host.Frame();
        return (game, sprays, registry);
    }

    /// <summary>
    /// Null when the spray carries no plain colour, for example while it shows a gradient or
    /// rainbow.
    /// </summary>
    private static string? ColourOf(HairColorSpray spray) => spray.ColorSpray.Normal?.normalMat?.Name;

    /// <summary>
    /// Copies the registry's colours in their existing order, with no shuffling. Whatever Deal does
    /// to the list leaves the registry's own array alone.
    /// </summary>
    private static List<NormalHairColor> Shuffled(MaterialManager registry) => [.. registry.normalHairs];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NormalModeGivesGroupsOneToFourOneColourEachAndKeepsGroupFiveForTheShopHair(int seed)
    {
        var (game, sprays, registry) = Scene(seed);
        using var _ = game;
        // Taken before Deal runs, to show at the end that Group5 kept its colours.
        var before = sprays.Where(s => s.normalHairName == HairColorGroupType.Group5).Select(ColourOf).ToList();

        // With singleHair off, g has no say in what is reserved: 3 is passed, yet groups one to
        // four are all dealt colours.
        var updatable = HairColorDealing.Deal(sprays, Shuffled(registry), singleHair: false, g: 3);

        // Two sprays are expected, in scene order: the third piece of Group5 is authored as a
        // gradient and is not returned.
        Assert.Equal(sprays.Where(s => s.normalHairName == HairColorGroupType.Group5 && s.colorType == HairColorType.Normal), updatable);
        var dealt = new List<string>();
        for (int group = 0; group < 4; group++)
        {
            // All three pieces of the group are read, the gradient one included, and they must
            // agree on one colour.
            var colours = sprays.Where(s => (int)s.normalHairName == group).Select(ColourOf).Distinct().ToList();
            Assert.Single(colours);
            Assert.DoesNotContain("Group5", colours[0]!, StringComparison.Ordinal);
            dealt.Add(colours[0]!);
        }
        Assert.Equal(4, dealt.Distinct().Count());
        Assert.Equal(before, sprays.Where(s => s.normalHairName == HairColorGroupType.Group5).Select(ColourOf).ToList());
    }

    /// <summary>
    /// Here g sets how many groups are reserved, and values out of range are limited: 7 reserves
    /// all five groups, 0 and -1 reserve none. With 3, groups 0 to 2 return two plain pieces each,
    /// six in all, and groups 3 and 4 are dealt colours.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(7, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(0, new int[0])]
    [InlineData(-1, new int[0])]
    public void SingleHairModeReservesTheFirstGGroups(int g, int[] reservedGroups)
    {
        var (game, sprays, registry) = Scene();
        using var _ = game;

        var updatable = HairColorDealing.Deal(sprays, Shuffled(registry), singleHair: true, g: g);

        var expected = sprays.Where(s => s.colorType == HairColorType.Normal && reservedGroups.Contains((int)s.normalHairName)).ToList();
        Assert.Equal(expected, updatable);
        var dealt = new List<string>();
        // For g = 7 no group remains, the loop does not run, and the final comparison is 0 with 0.
        foreach (int group in Enumerable.Range(0, 5).Except(reservedGroups))
        {
            var colours = sprays.Where(s => (int)s.normalHairName == group).Select(ColourOf).Distinct().ToList();
            Assert.Single(colours);
            dealt.Add(colours[0]!);
        }
        Assert.Equal(dealt.Count, dealt.Distinct().Count());
    }

    [Fact]
    public void TooFewColoursIsAnAuthoringErrorNotACrash()
    {
        var (game, sprays, registry) = Scene();
        using var _ = game;

        // A single colour cannot serve four groups; the call must return and log the problem
        // rather than throw.
        HairColorDealing.Deal(sprays, [registry.normalHairs[0]], singleHair: false, g: 3);

        Assert.Contains(game.Errors, e => e.Contains("Too few plain hair colours", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Rainbow_Harley", HairColorType.Rainbow)]
    [InlineData("Gradient0", HairColorType.Gradient)]
    public void TheShopHairGoesToTheReservedPiecesByItsKind(string hairName, HairColorType kind)
    {
        var (game, sprays, _) = Scene();
        using var _game = game;
        // The first two sprays are the plain pieces of the first group; the third, its gradient
        // piece, stays out as a comparison.
        var reserved = sprays.Take(2).ToList();

        HairColorDealing.ShowActiveHair(reserved, hairName);

        foreach (var spray in reserved)
        {
            // Both properties are checked for each kind, so a spray that received the wrong kind,
            // or both at once, fails.
            Assert.Equal(kind == HairColorType.Rainbow, spray.ColorSpray.RainBowSpray is not null);
            Assert.Equal(kind == HairColorType.Gradient, spray.ColorSpray.GradientSpray is not null);
        }
        // This piece was not passed in and is authored as a gradient, so it must still show one
        // even when the shop hair is a rainbow.
        Assert.NotNull(sprays[2].ColorSpray.GradientSpray);
    }
}
