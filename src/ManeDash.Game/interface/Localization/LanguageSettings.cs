namespace ManeDash.Game.Interface.Localization;

/// <summary>
/// The language a run starts in (--language NAME), registered with the engine's services by the launcher. Without
/// it the initializer's authored default holds.
/// </summary>
public sealed record LanguageSettings(string? DefaultLanguage);
