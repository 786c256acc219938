namespace ManeDash.Platform.UI.Sprites;

/// <summary>Sprites by name. The drawer uploads each one once; a name can be given a new sprite, which is uploaded in turn.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    public int Count => byName.Count;

    public IEnumerable<Sprite> All => byName.Values;

    /// <summary>Adds a sprite under its name; a name already taken is an authoring error.</summary>
    public void Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!byName.TryAdd(sprite.Name, sprite))
            throw new InvalidOperationException($"A sprite named \"{sprite.Name}\" is already registered");
        Version++;
    }

    /// <summary>Adds or replaces the sprite of that name.</summary>
    public void Set(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        byName[sprite.Name] = sprite;
        Version++;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    public Sprite Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No sprite named \"{name}\" is registered");
}
