/*
 * Checks which language table is active after a load and after a switch, and which labels are told
 * about it. Load builds a small scene with an initializer, a visible label, a label under an
 * inactive panel and a language selector, and stores the last three in fields. LabelProbe counts
 * its updates, which lets the tests see how often a label was refreshed. Settings for the run are
 * registered on the engine before Load, since the initializer reads them as the scene starts.
 */
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Interface.Localization;

public sealed class LanguageInitializerTests : IDisposable
{
    private readonly GameTestHost host = new();
    /// <summary>
    /// Load fills these fields anew, so after a second load they refer to the new scene's objects.
    /// </summary>
    private LabelProbe shop = null!;
    private LabelProbe hidden = null!;
    private LanguageSelector selector = null!;

    public void Dispose() => host.Dispose();

    private static LocalizationBase Table(string language) => LanguageTables.All.Single(t => t.Name == language);

    /// <summary>
    /// Can be called more than once on the same host to stand for the next level. Use the returned
    /// initializer, not one kept from an earlier load.
    /// </summary>
    private LanguageInitializer Load()
    {
        host.LoadScene(() =>
        {
            new SceneObject("Language").AddComponent<LanguageInitializer>();
            shop = new SceneObject("ShopLabel").AddComponent<LabelProbe>();
            var panel = new SceneObject("Panel");
            hidden = new SceneObject("Hidden", null).AddComponent(new LabelProbe { textName = TextName.CLAIM });
            hidden.Transform.SetParent(panel.Transform, false);
            // Deactivated after the label was put under it, so the label exists but is not live in
            // the hierarchy.
            panel.SetActive(false);
            selector = new SceneObject("Dropdown").AddComponent<LanguageSelector>();
        });
        return LanguageInitializer.instance!;
    }

    [Fact]
    public void ANewSceneStartsInTheDefaultLanguage()
    {
        var initializer = Load();

        Assert.Same(Table("English"), initializer.ActiveLanguage);
        Assert.Equal("English", initializer.defaultLanguage);
    }

    [Fact]
    public void SwitchingTheLanguageShowsEveryLiveLabelAgainAndTheNextLevelIsInTheDefaultAgain()
    {
        var initializer = Load();

        initializer.UpdateDebugLanguage("Chinese");

        Assert.Same(Table("Chinese"), initializer.ActiveLanguage);
        Assert.Equal(Table("Chinese").SHOP, shop.Shown);
        // Exactly one update means that loading alone did not refresh the label and that the
        // switch refreshed it once. The label under the inactive panel got none.
        Assert.Equal(1, shop.Updates);
        Assert.Equal(0, hidden.Updates);
        Assert.Single(initializer.texts);

        // A language picked during play is not carried over: the new scene starts in English
        // again.
        var next = Load();
        Assert.Same(Table("English"), next.ActiveLanguage);
    }

    [Fact]
    public void UpdateLanguageGoesBackToTheDefault()
    {
        var initializer = Load();
        initializer.UpdateDebugLanguage("Turkish");

        initializer.UpdateLanguage();

        Assert.Same(Table("English"), initializer.ActiveLanguage);
        Assert.Equal(Table("English").SHOP, shop.Shown);
        // One update for the switch to Turkish and one for the way back.
        Assert.Equal(2, shop.Updates);
    }

    [Fact]
    public void AnUnknownLanguageKeepsTheCurrentOne()
    {
        var initializer = Load();
        // German is chosen first so that keeping the current language can be told apart from
        // falling back to English.
        initializer.UpdateDebugLanguage("German");

        initializer.UpdateDebugLanguage("Klingon");

        Assert.Same(Table("German"), initializer.ActiveLanguage);
        Assert.Contains("There is no \"Klingon\" language table; the language stays German.", host.Lines(LogLevel.Error));
    }

    [Fact]
    public void TheLanguageOfTheRunReplacesTheAuthoredDefault()
    {
        host.Engine.Services.Register(new LanguageSettings("Arabic"));

        var initializer = Load();

        Assert.Same(Table("Arabic"), initializer.ActiveLanguage);
        // The setting is registered on the engine, not in the scene, so it holds for the next load
        // too.
        Assert.Same(Table("Arabic"), Load().ActiveLanguage);
    }

    [Fact]
    public void ADefaultThatNamesNoTableFallsBackToEnglish()
    {
        host.Engine.Services.Register(new LanguageSettings("Klingon"));

        var initializer = Load();

        Assert.Same(Table("English"), initializer.ActiveLanguage);
        // An unknown default falls back to English, while an unknown language asked for during
        // play leaves the current one. Both log an error.
        Assert.Contains("There is no \"Klingon\" language table; showing English instead.", host.Lines(LogLevel.Error));
    }

    [Fact]
    public void TheDropDownListsTheTablesAndPickingOneMakesItActive()
    {
        var initializer = Load();

        Assert.Equal(["English", "Turkish", "German", "Chinese", "Arabic"], selector.Options);
        Assert.Equal(0, selector.SelectedIndex);

        selector.OnLanguageSelected(3);

        Assert.Same(Table("Chinese"), initializer.ActiveLanguage);
        Assert.Equal(3, selector.SelectedIndex);
        Assert.Equal(Table("Chinese").SHOP, shop.Shown);

        // Five tables give the indexes 0 to 4, so 9 is out of range and must change nothing.
        selector.OnLanguageSelected(9);
        Assert.Same(Table("Chinese"), initializer.ActiveLanguage);
    }
}
