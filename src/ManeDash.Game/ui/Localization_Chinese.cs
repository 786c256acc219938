namespace ManeDash.Game.Ui;

/// <summary>The Chinese table (content/Localization/Chinese.json).</summary>
public sealed class Localization_Chinese : LocalizationBase
{
}
