namespace ManeDash.Game.Interface.Localization;

/// <summary>The Turkish table (content/Localization/Turkish.json).</summary>
public sealed class Localization_Turkish : LocalizationBase
{
}
