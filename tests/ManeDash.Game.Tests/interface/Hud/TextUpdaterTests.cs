/*
 * Checks how a label turns a table entry into what it shows, on interface texts and on 3D texts.
 * The line break rule is tested as a pure function, and the other tests load a scene and attach an
 * updater to a new label. A frame lets the updater fill the label, after which language switches
 * and replaced content are expected to show at once.
 */
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Tests.Interface.Hud;

public sealed class TextUpdaterTests : IDisposable
{
    private readonly InterfaceScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The text is split at semicolons and the first two pieces are joined by a line break. Empty
    /// pieces count, so ";AFTER" keeps an empty first line, and the third piece of "ONE;TWO;THREE"
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("TAP;TO OPEN", "TAP\nTO OPEN")]
    [InlineData("ONE;TWO;THREE", "ONE\nTWO")]
    [InlineData("SINGLE", "SINGLE")]
    [InlineData(";AFTER", "\nAFTER")]
    [InlineData("BEFORE;", "BEFORE\n")]
    [InlineData("", "")]
    public void ASemicolonIsALineBreakAndOnlyTheFirstTwoPiecesShow(string stored, string shown) =>
        Assert.Equal(shown, TextUpdater.ApplyLineBreak(stored));

    /// <summary>
    /// Puts a text and its updater on one object and runs a frame so the updater has filled it. The
    /// scene must be loaded first, as the label hangs under its canvas.
    /// </summary>
    private (TextUpdater Updater, UiText Label) Label(TextName name)
    {
        var obj = UiObjects.Create("Label", scene.Canvas.Transform);
        var label = obj.AddComponent<UiText>();
        var updater = obj.AddComponent(new TextUpdater { textName = name, texts = [label] });
        scene.Test.Host.Frames(1);
        return (updater, label);
    }

    [Fact]
    public void ALabelShowsItsEntryOfTheActiveTableOnTwoLines()
    {
        scene.Load();

        var (_, label) = Label(TextName.TAP_CHESTS_TO_OPEN_TEXT);

        Assert.Equal("Tap the chests\nto open them!", label.Content);
    }

    [Fact]
    public void ANameOutsideTheTableShowsNothing()
    {
        scene.Load();

        // The cast makes a value that has no table entry. The label must then be empty and nothing
        // may throw.
        var (_, label) = Label((TextName)99);

        Assert.Equal("", label.Content);
    }

    [Fact]
    public void ALanguageSwitchShowsTheLabelAgainInTheNewLanguage()
    {
        scene.Load();
        var (_, label) = Label(TextName.SHOP);

        LanguageInitializer.instance!.UpdateDebugLanguage("German");

        Assert.Equal(LanguageTables.All.Single(t => t.Name == "German").SHOP, label.Content);
    }

    [Fact]
    public void ALanguageSwitchAlsoRewritesTheLevelText()
    {
        scene.Load();

        LanguageInitializer.instance!.UpdateDebugLanguage("Turkish");

        // The "2" is the scene's default level, which follows the translated prefix without a
        // space.
        Assert.Equal(LanguageTables.All.Single(t => t.Name == "Turkish").LVL_TEXT + "2", scene.Canvas.levelText!.Content);
    }

    [Fact]
    public void NewContentKeepsTheRuleAndTightensTheLines()
    {
        scene.Load();
        var (updater, label) = Label(TextName.SHOP);

        updater.SetNewTextContent("250;FREE");

        // Content set by hand goes through the same semicolon rule as table entries, and also
        // takes the tighter spacing and size limit.
        Assert.Equal("250\nFREE", label.Content);
        Assert.Equal(TextUpdater.NEW_CONTENT_LINE_SPACING, label.LineSpacing);
        Assert.Equal(TextUpdater.NEW_CONTENT_MAX_SIZE, label.MaxSize);
    }

    [Fact]
    public void WithoutInterfaceTextsThe3DTextsShowIt()
    {
        scene.Load();
        var obj = new SceneObject("Sign");
        var mesh = obj.AddComponent<ManeDash.Platform.Rendering.TextMesh>();
        // Only textMeshes is filled, so the updater has to write to the 3D text when it was given
        // no interface text.
        obj.AddComponent(new TextUpdater { textName = TextName.TAP_AND_HOLD, textMeshes = [mesh] });
        scene.Test.Host.Frames(1);

        Assert.Equal("TAP AND HOLD", mesh.Text);
    }
}
