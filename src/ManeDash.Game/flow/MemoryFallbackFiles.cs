using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Flow;

/// <summary>
/// The data folder's files, carried on in memory once the folder refuses a write or a delete (a read-only folder, a
/// folder standing where a file should be, a full disk). From then on this run writes into memory and reads what it
/// wrote there first, so the game goes on from what it knows; the failure is said once, and not at all when the
/// player was already told at start that the folder cannot be written.
/// </summary>
public sealed class MemoryFallbackFiles(IDataFiles disk, DataFolder? folder = null) : IDataFiles
{
    private readonly MemoryDataFiles memory = new();
    private readonly HashSet<string> deleted = new(StringComparer.Ordinal);

    /// <summary>True once writes go to memory only.</summary>
    public bool InMemory { get; private set; }

    public string PathOf(string name) => disk.PathOf(name);

    public bool Exists(string name)
    {
        if (InMemory && (memory.Exists(name) || deleted.Contains(name)))
            return memory.Exists(name);
        return disk.Exists(name);
    }

    public string ReadAllText(string name) => InMemory && memory.Exists(name) ? memory.ReadAllText(name) : disk.ReadAllText(name);

    public void WriteAllText(string name, string text)
    {
        if (!InMemory && Try(name, () => disk.WriteAllText(name, text)))
            return;
        memory.WriteAllText(name, text);
        deleted.Remove(name);
    }

    public void Delete(string name)
    {
        if (!InMemory && Try(name, () => disk.Delete(name)))
            return;
        memory.Delete(name);
        deleted.Add(name);
    }

    private bool Try(string name, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            InMemory = true;
            if (folder?.WriteRefusal is null)
                Log.PlatformError($"\"{disk.PathOf(name)}\" cannot be written ({e.Message}); the game goes on and keeps its loop levels in memory for this run.");
            return false;
        }
    }
}
