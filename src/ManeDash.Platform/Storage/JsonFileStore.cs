using System.Globalization;
using System.Text.Json;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Platform.Storage;

/// <summary>
/// The key-value store kept in one JSON file. Every change rewrites the whole file through
/// <see cref="AtomicFile"/>, so a crash leaves the old or the new values. A file that cannot be read is
/// moved aside (never deleted: it may hold someone's progress) and the store starts empty. A readable file with
/// members that had to be read otherwise or dropped is copied aside first, and each such member is reported even
/// without --verbose. Write failures are logged once, not thrown; the values stay in memory for the rest of the run.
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

    /// <summary>
    /// True once a failed save was reported, or set by whoever already told the player that nothing will be kept (a
    /// read-only data folder): further failures stay quiet until a save works again.
    /// </summary>
    public bool SaveFailureReported { get; set; }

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

        var changes = new List<(string Key, string What)>();
        try
        {
            string text = File.ReadAllText(Path);
            table.Load(text, (key, what) => changes.Add((key, what)));
            if (changes.Count > 0)
                ReportChanges(text, changes);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            table.Clear();
            MoveAside(e.Message);
        }
    }

    // The next save rewrites the file without what was dropped, so the original is kept beside it.
    private void ReportChanges(string original, List<(string Key, string What)> changes)
    {
        string aside = AsideName("original");
        string kept;
        try
        {
            AtomicFile.WriteAllText(aside, original);
            kept = $"the original file is kept as \"{aside}\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"the original file could not be copied to \"{aside}\" ({e.Message})";
        }
        foreach (var (key, what) in changes)
            log.Notice($"Key-value store \"{Path}\": \"{key}\" {what}; {kept}.");
    }

    private string AsideName(string kind)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = $"{Path}.{kind}-{stamp}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{Path}.{kind}-{stamp}-{n}";
        return aside;
    }

    private void MoveAside(string reason)
    {
        string aside = AsideName("corrupt");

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
            SaveFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (SaveFailureReported)
                return;
            SaveFailureReported = true;
            log.Error($"Key-value store \"{Path}\" could not be saved: {e.Message}. Changes are kept for this run only.");
        }
    }
}
