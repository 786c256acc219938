namespace ManeDash.Game.Interface.Localization;

/// <summary>The English table (content/Localization/English.json).</summary>
public sealed class Localization_English : LocalizationBase
{
}
