/*
 * Puts each accessory on each character in the running game and checks by bounding boxes that it
 * sits properly, then checks the shipped placement file against the catalogue. The first test runs
 * once per character and goes through the accessories in one loaded scene, storing the active item
 * and applying it through SetCharacterData. The second test needs no scene: it compares the file
 * with the generated text and then reads its records back.
 */
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Shop;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Runner.Character;

public sealed class AccessoryFitTests
{
    /// <summary>How far an accessory may reach past the body's box (a hat's brim, a bag's depth).</summary>
    private const float Margin = 0.15f;

    /// <summary>How far a hat may rise over the head.</summary>
    private const float HatRise = 0.35f;

    public static TheoryData<string> Characters => new(CharacterCatalogue.All.Select(d => d.Name));

    /// <summary>
    /// Merges the boxes into one. Aggregate has no start value here, so an empty list throws: an
    /// accessory or bone without a mesh fails the test.
    /// </summary>
    private static Bounds BoundsOf(IEnumerable<Renderer> renderers) =>
        renderers.Select(r => r.Bounds).Aggregate((a, b) => a.Encapsulate(b));

    [Theory]
    [MemberData(nameof(Characters))]
    public void EveryAccessoryIsWornOnTheCharacterTouchingItsBoneSBodyPiecesAndWithinTheBody(string character)
    {
        using var game = new GameTestHost();
        // The character is stored before setup and loading, so the player comes up as that
        // character.
        game.Store.SetString(nameof(ShopType.Player), character);
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        game.Host.Frames(3);
        var player = PlayerController.instance!;
        var root = player.Transform;

        foreach (var accessory in AccessoryCatalogue.All)
        {
            ShopPrefManager.SetActiveItem(ShopType.Accessory, accessory.Name);
            player.SetCharacterData("");
            game.Host.Frame();

            var worn = player.ActiveAccessory;
            Assert.True(worn, $"{character} does not wear {accessory.Name}");
            var parent = root.FindDeepChild(AccessoryModel.BoneOf(accessory.Kind))!;
            Assert.Same(parent, worn!.Transform.Parent);

            var own = worn.GetComponentsInChildren<MeshRenderer>().ToList();
            // The accessory hangs under the same root, so its own renderers are taken out;
            // otherwise it would be measured against itself. Only objects whose names end in "
            // Mesh" count as body.
            var body = root.GetComponentsInChildren<MeshRenderer>().Except(own).Where(r => r.SceneObject.Name.EndsWith(" Mesh", StringComparison.Ordinal)).ToList();
            var onBone = body.Where(r => r.Transform.Parent == parent).ToList();
            var item = BoundsOf(own);
            var bone = BoundsOf(onBone);
            // Exactly one piece named after the bone must hang on it. A missing or doubled one
            // makes Single throw.
            var main = onBone.Single(r => r.SceneObject.Name == parent.SceneObject.Name + " Mesh").Bounds;
            var all = BoundsOf(body);

            // Boxes that touch are enough here. The next check covers the other extreme: both
            // corners inside the bone's main piece would mean the accessory cannot be seen.
            Assert.True(item.Intersects(bone), $"{accessory.Name} floats off {parent.SceneObject.Name} of {character}: {item} against {bone}");
            Assert.False(main.Contains(item.Min) && main.Contains(item.Max), $"{accessory.Name} is sunk inside {parent.SceneObject.Name} of {character}");
            // The body's box grows by 0.15 on each side and below, but by 0.35 upwards, so a hat
            // may stand higher than a bag may stick out.
            var grown = Bounds.FromMinMax(all.Min - new System.Numerics.Vector3(Margin), all.Max + new System.Numerics.Vector3(Margin, HatRise, Margin));
            Assert.True(grown.Contains(item.Min) && grown.Contains(item.Max), $"{accessory.Name} reaches out of {character}'s body: {item} against {all}");
        }
        // Checked after the loop, so an error logged while changing any of the accessories fails
        // this character.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheShippedPlacementFileHoldsEveryAccessoryOnEveryCharacterTypeAsThePlacementsVerbWritesIt()
    {
        string? shipped = AccessoryContent.ShippedPlacements();
        Assert.NotNull(shipped);
        // The file must match the generated text apart from space at the ends, so a change to the
        // catalogue or the placements means writing the file again.
        Assert.Equal(AccessoryContent.PlacementsJson().Trim(), shipped.Trim());
        var records = new CharacterDataManager { characterDataText = shipped }.ReadJson();
        // One record per pair of character type and accessory, named with an underscore between
        // the two. Both lists are sorted before comparing, so order does not matter but a missing,
        // extra or doubled record fails.
        var expected = Enum.GetValues<PlayerType>().SelectMany(t => AccessoryCatalogue.All.Select(a => t + "_" + a.Name));
        Assert.Equal(expected.Order(), records.Select(r => r.objectName).Order());
    }
}
