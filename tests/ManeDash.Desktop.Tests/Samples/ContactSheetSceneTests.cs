/*
 * Loads the contact sheet scene headless, one named sheet per run, and checks what it lays out at
 * the scene roots. One test compares the number of figures with the game catalogues and looks for
 * hair or accessories on each figure. The other reads the material names on the colour stands and
 * expects no two stands alike.
 */
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Samples.ContactSheet;

namespace ManeDash.Desktop.Tests.Samples;

public class ContactSheetSceneTests
{
    /// <summary>
    /// Root objects that are not figures; they are left out before counting, so a new root under
    /// another name would raise the count.
    /// </summary>
    private static readonly string[] Staging = ["Sun", "Main Camera"];

    [Theory]
    [InlineData("characters", true)]
    [InlineData("styles", true)]
    [InlineData("colours", true)]
    [InlineData("accessories", false)]
    public void EverySheetLaysOutTheWholeWardrobeFromTheGamesContent(string sheet, bool hair)
    {
        var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false) });
        host.Load(ContactSheetScene.Register(host.Engine, sheet));
        host.Frames(30);

        var figures = host.Engine.Objects.Roots.Where(r => !Staging.Contains(r.SceneObject.Name)).Select(r => r.SceneObject).ToList();
        int expected = sheet switch
        {
            "characters" => CharacterCatalogue.All.Count,
            "styles" => HairStyleCatalogue.All.Count,
            "colours" => 24,
            _ => AccessoryCatalogue.All.Count * 2,
        };
        Assert.Equal(expected, figures.Count);
        // Warnings fail the test as well as errors; the sum is zero only when both counts are.
        Assert.Equal(0, host.Engine.Log.ErrorCount + host.Engine.Log.WarningCount);
        foreach (var figure in figures)
        {
            // Hair sheets must show strands on each figure. The accessory sheet instead needs a
            // descendant, active or not, whose name marks it as an instantiated clone; the figure
            // itself does not count.
            if (hair)
                Assert.NotEmpty(figure.GetComponentsInChildren<StrandRenderer>());
            else
                Assert.Contains(figure.Transform.Descendants(includeInactive: true), t => t != figure.Transform && t.SceneObject.Name.EndsWith("(Clone)", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void TheColourSheetShowsEachShopColourOnce()
    {
        var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false) });
        host.Load(ContactSheetScene.Register(host.Engine, "colours"));

        // One string per stand, its material names joined in order, so two stands clash only when
        // the whole list matches.
        var materials = host.Engine.Objects.Roots.Where(r => r.SceneObject.Name.StartsWith("Stand ", StringComparison.Ordinal))
            .Select(r => string.Join(",", r.SceneObject.GetComponentsInChildren<StrandRenderer>().SelectMany(s => s.SharedMaterials).Select(m => m?.Name)))
            .ToList();
        Assert.Equal(24, materials.Count);
        Assert.Equal(materials.Count, materials.Distinct().Count());
    }
}
