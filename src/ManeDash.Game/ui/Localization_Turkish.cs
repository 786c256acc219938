namespace ManeDash.Game.Ui;

/// <summary>The Turkish table (content/Localization/Turkish.json).</summary>
public sealed class Localization_Turkish : LocalizationBase
{
}
