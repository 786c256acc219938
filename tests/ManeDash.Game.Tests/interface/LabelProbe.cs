using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Interface;

/// <summary>A label that shows one entry of the active table, as the interface's text components do.</summary>
public sealed class LabelProbe : Behaviour, ILocalizedText
{
    public TextName textName = TextName.SHOP;

    public string Shown { get; private set; } = "";

    public int Updates { get; private set; }

    public void UpdateText()
    {
        Updates++;
        Shown = LanguageInitializer.instance?.ActiveLanguage?.GetText(textName) ?? "";
    }
}
