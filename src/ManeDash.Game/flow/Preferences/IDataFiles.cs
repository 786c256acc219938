namespace ManeDash.Game.Flow.Preferences;

/// <summary>Whole-text files of the persistent data folder, by name.</summary>
public interface IDataFiles
{
    /// <summary>The full path a name stands for, for diagnostics.</summary>
    string PathOf(string name);

    bool Exists(string name);

    string ReadAllText(string name);

    void WriteAllText(string name, string text);

    void Delete(string name);
}
