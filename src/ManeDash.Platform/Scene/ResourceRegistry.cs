namespace ManeDash.Platform.Scene;

/// <summary>
/// Authored assets by path ("Levels/Level12") and by folder ("Levels"). Loaders run once, on first use; the loaded
/// object is kept for the whole process, so its fields survive scene loads.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Lazy<object?>> byPath = new(StringComparer.Ordinal);
    private readonly List<string> order = new();

    public void Register(string path, Func<object?> load)
    {
        path = Normalize(path);
        if (byPath.ContainsKey(path))
            throw new InvalidOperationException($"A resource is already registered at \"{path}\"");
        byPath[path] = new Lazy<object?>(load, LazyThreadSafetyMode.None);
        order.Add(path);
    }

    public void Register(string path, object asset) => Register(path, () => asset);

    public bool Contains(string path) => byPath.ContainsKey(Normalize(path));

    public T? Load<T>(string path) where T : class =>
        byPath.TryGetValue(Normalize(path), out var lazy) ? lazy.Value as T : null;

    /// <summary>Every asset of the type directly or deeper inside the folder, in registration order.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        string prefix = Normalize(folder);
        prefix = prefix.Length == 0 ? "" : prefix + "/";
        var list = new List<T>();
        foreach (var path in order)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && byPath[path].Value is T t)
                list.Add(t);
        return list.ToArray();
    }

    public IEnumerable<string> Paths => order;

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
