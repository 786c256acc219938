using System.Numerics;
using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Scene;

/// <summary>A named recipe that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree; its root is named "&lt;template name&gt;(Clone)". Awake runs once the whole tree exists.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool worldPositionStays = false) =>
        Build(root =>
        {
            if (parent is not null)
                root.Transform.SetParent(parent, worldPositionStays);
        });

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(root =>
        {
            if (parent is not null)
                root.Transform.SetParent(parent, false);
            root.Transform.SetPositionAndRotation(position, rotation);
        });

    private SceneObject Build(Action<SceneObject> place)
    {
        var lifecycle = Engine.Current.Lifecycle;
        lifecycle.BeginBuild();
        try
        {
            var root = build();
            root.Name = Name + "(Clone)";
            place(root);
            return root;
        }
        finally
        {
            lifecycle.EndBuild();
        }
    }

    public override string ToString() => Name;
}
