using ManeDash.Game.Hair;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Shop;

namespace ManeDash.Game.Tests.Runner.Character;

/// <summary>
/// Every character starts level 1 wearing one hair style, and the bot finishes it. One class per style, so the six
/// styles' tables run side by side.
/// </summary>
public abstract class StyleRunTests
{
    protected abstract string Style { get; }

    public static TheoryData<string> Characters => new(CharacterCatalogue.All.Select(d => d.Name));

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheCharacterWearingTheStyleStartsLevel1AndTheBotFinishesIt(string character)
    {
        using var run = new WardrobeRun((ShopType.Player, character), (ShopType.HairStyle, Style));
        var runner = run.Runner;
        Assert.NotNull(runner);
        Assert.Equal(character, runner.SceneObject.Name);
        Assert.Equal(CharacterCatalogue.Find(character)!.Type, runner.PlayerType);
        Assert.Equal(Style, HairBaseController.instance!.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Empty(run.Game.Errors);

        var result = run.Play();

        Assert.True(result.Finished, $"{character} with {Style}: {result}");
        Assert.True(result.HairLength > 2, $"{character} with {Style} reached the finish with hair {result.HairLength} long");
    }
}
