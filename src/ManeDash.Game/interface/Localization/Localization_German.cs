namespace ManeDash.Game.Interface.Localization;

/// <summary>The German table (content/Localization/German.json).</summary>
public sealed class Localization_German : LocalizationBase
{
}
