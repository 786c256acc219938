namespace ManeDash.Game.Flow.Preferences;

/// <summary>Files kept in memory, for an engine made without a data folder; they end with the process.</summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public string PathOf(string name) => "memory:/" + name;

    public bool Exists(string name) => files.ContainsKey(name);

    public string ReadAllText(string name) =>
        files.TryGetValue(name, out var text) ? text : throw new FileNotFoundException($"No file \"{name}\" in memory", name);

    public void WriteAllText(string name, string text) => files[name] = text;

    public void Delete(string name) => files.Remove(name);
}
