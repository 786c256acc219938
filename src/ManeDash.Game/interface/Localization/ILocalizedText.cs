namespace ManeDash.Game.Interface.Localization;

/// <summary>A component that shows text from the active language table and shows it again after a language change.</summary>
public interface ILocalizedText
{
    void UpdateText();
}
