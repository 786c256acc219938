/*
 * Forwards file calls to the data folder and catches nothing, so a refused write reaches
 * `MemoryFallbackFiles`, which then switches to memory.
 */
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Flow.Preferences;

/// <summary>The files of the engine's persistent data folder.</summary>
public sealed class DataFolderFiles(DataFolder folder) : IDataFiles
{
    public string PathOf(string name) => folder.PathOf(name);

    public bool Exists(string name) => folder.Exists(name);

    public string ReadAllText(string name) => folder.ReadAllText(name);

    public void WriteAllText(string name, string text) => folder.WriteAllText(name, text);

    public void Delete(string name)
    {
        // Deleting an absent name does nothing, as in `MemoryDataFiles`.
        if (folder.Exists(name))
            folder.Delete(name);
    }
}
