namespace ManeDash.Game.Interface.Localization;

/// <summary>The Chinese table (content/Localization/Chinese.json).</summary>
public sealed class Localization_Chinese : LocalizationBase
{
}
