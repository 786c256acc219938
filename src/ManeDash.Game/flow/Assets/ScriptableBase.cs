namespace ManeDash.Game.Flow.Assets;

/// <summary>
/// Base of the data-asset managers. A data asset is made once by the content registry and lives for the whole process,
/// so whatever it holds in memory survives scene reloads.
/// </summary>
public abstract class ScriptableBase
{
    protected ScriptableBase()
    {
        Name = GetType().Name;
    }

    /// <summary>The asset's name; the game flow finds a manager by the name of its type inside it.</summary>
    public string Name { get; set; }

    public virtual void Initialize() { }

    public override string ToString() => Name;
}
