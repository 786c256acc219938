using System.Globalization;
using System.Text.Json;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Storage;

/// <summary>
/// The key-value store kept in one JSON file. Every change rewrites the whole file through
/// <see cref="AtomicFile"/>, so a crash leaves the old or the new values. A file that cannot be read is
/// moved aside (never deleted: it may hold someone's progress) and the store starts empty.
/// Write failures are logged, not thrown; the values stay in memory for the rest of the run.
/// </summary>
public sealed class JsonFileStore : IKeyValueStore
{
    private readonly KeyValueTable table = new();
    private readonly EngineLog log;

    public JsonFileStore(string path, EngineLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
        Load();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (table.SetInt(key, value))
            Save();
    }

    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        if (table.SetString(key, value))
            Save();
    }

    public bool HasKey(string key) => table.HasKey(key);

    public void DeleteKey(string key)
    {
        if (table.Delete(key))
            Save();
    }

    public void DeleteAll()
    {
        if (table.Clear())
            Save();
    }

    private void Load()
    {
        AtomicFile.RemoveLeftover(Path);
        if (!File.Exists(Path))
            return;

        try
        {
            table.Load(File.ReadAllText(Path), key =>
                log.Warning($"Key-value store \"{Path}\": \"{key}\" is neither an int nor a string; ignored."));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            table.Clear();
            MoveAside(e.Message);
        }
    }

    private void MoveAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = $"{Path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{Path}.corrupt-{stamp}-{n}";

        try
        {
            File.Move(Path, aside);
            log.Error($"Key-value store \"{Path}\" is unreadable ({reason}); moved it to \"{aside}\" and started empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Key-value store \"{Path}\" is unreadable ({reason}) and could not be moved to \"{aside}\" ({e.Message}); started empty.");
        }
    }

    private void Save()
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            AtomicFile.WriteAllText(Path, table.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Key-value store \"{Path}\" could not be saved: {e.Message}");
        }
    }
}
