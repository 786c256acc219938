using ManeDash.Platform.Scene;

namespace ManeDash.Game.Interface.Localization;

/// <summary>
/// The language drop-down: it lists the tables by name and makes the one picked active. The drop-down widget calls
/// <see cref="OnLanguageSelected"/> with the index of the entry chosen.
/// </summary>
public sealed class LanguageSelector : Behaviour
{
    public List<LocalizationBase> localizations = [.. LanguageTables.All];
    public LanguageInitializer? languageInitializer;

    /// <summary>The drop-down's entries, one per table, in list order.</summary>
    public IReadOnlyList<string> Options => localizations.Select(l => l.Name).ToArray();

    /// <summary>The entry of the active language; -1 when it is not in the list.</summary>
    public int SelectedIndex
    {
        get
        {
            var active = Initializer?.ActiveLanguage;
            return active is null ? -1 : localizations.FindIndex(l => l.Name == active.Name);
        }
    }

    private LanguageInitializer? Initializer
    {
        get
        {
            if (!languageInitializer)
                languageInitializer = LanguageInitializer.instance;
            return languageInitializer ? languageInitializer : null;
        }
    }

    public void OnLanguageSelected(int index)
    {
        if (index < 0 || index >= localizations.Count)
            return;
        Initializer?.UpdateDebugLanguage(localizations[index].Name);
    }
}
