namespace ManeDash.Game.Flow.Preferences;

/// <summary>A source of preferences for a viewer: the game's stored ones and the editor's own.</summary>
public interface IPrefsProvider
{
    IEnumerable<PrefsPair> GamePrefs { get; }

    IEnumerable<PrefsPair> EditorPrefs { get; }
}
