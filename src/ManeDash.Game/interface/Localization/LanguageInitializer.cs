using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Interface.Localization;

/// <summary>
/// Chooses the active language table. Every scene load makes a new initializer, which starts again in the default
/// language: a language picked from the drop-down lasts until the next level.
/// </summary>
public sealed class LanguageInitializer : Singleton<LanguageInitializer>
{
    public const string DEFAULT_LANGUAGE = "English";

    /// <summary>The tables to choose from, in the order the drop-down lists them.</summary>
    public List<LocalizationBase> languages = [.. LanguageTables.All];

    public LocalizationBase? activeLanguage;
    public GameManager? gameManager;

    /// <summary>The labels found at the last refresh.</summary>
    public ILocalizedText[] texts = [];

    public string defaultLanguage = DEFAULT_LANGUAGE;

    /// <summary>The active table; the default is chosen first when none is.</summary>
    public LocalizationBase? ActiveLanguage
    {
        get
        {
            if (activeLanguage is null)
                ChooseDefault();
            return activeLanguage;
        }
    }

    protected override void Awake()
    {
        string? runDefault = Engine.Current.Services.Find<LanguageSettings>()?.DefaultLanguage;
        if (!string.IsNullOrWhiteSpace(runDefault))
            defaultLanguage = runDefault;
        ChooseDefault();
    }

    /// <summary>Back to the default language, and every text shown again.</summary>
    public void UpdateLanguage()
    {
        ChooseDefault();
        RefreshTexts();
    }

    /// <summary>Makes the table of that name active and shows every text again; an unknown name changes nothing.</summary>
    public void UpdateDebugLanguage(string languageName)
    {
        var table = Find(languageName);
        if (table is null)
        {
            Log.PlatformError($"There is no \"{languageName}\" language table; the language stays {activeLanguage?.Name ?? "unset"}.");
            return;
        }
        activeLanguage = table;
        RefreshTexts();
    }

    private void ChooseDefault()
    {
        activeLanguage = Find(defaultLanguage);
        if (activeLanguage is not null)
            return;
        // A default that names no table would leave every label empty; show some language rather than none.
        activeLanguage = Find(DEFAULT_LANGUAGE) ?? languages.FirstOrDefault(l => l is not null);
        Log.PlatformError($"There is no \"{defaultLanguage}\" language table; showing {activeLanguage?.Name ?? "no language"} instead.");
    }

    private LocalizationBase? Find(string languageName) =>
        languages.FirstOrDefault(l => l is not null && l.Name == languageName);

    private void RefreshTexts()
    {
        texts = SceneObject.FindObjectsOfType<ILocalizedText>();
        foreach (var text in texts)
            text.UpdateText();
        if (!gameManager)
            gameManager = GameManager.instance;
        if (gameManager)
            gameManager!.UpdateManualTextLanguage();
    }
}
