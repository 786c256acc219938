namespace ManeDash.Platform.Scene;

/// <summary>Templates by name; they live for the whole process, like the rest of the authored content.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);
    private readonly List<Template> ordered = new();

    public Template Register(string name, Func<SceneObject> build)
    {
        var template = new Template(name, build);
        if (!byName.TryAdd(name, template))
            throw new InvalidOperationException($"A template named \"{name}\" is already registered");
        ordered.Add(template);
        return template;
    }

    public Template? Get(string name) => byName.GetValueOrDefault(name);

    public IReadOnlyList<Template> All => ordered;
}
