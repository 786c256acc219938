namespace ManeDash.Game.Interface.Localization;

/// <summary>The Arabic table (content/Localization/Arabic.json).</summary>
public sealed class Localization_Arabic : LocalizationBase
{
}
