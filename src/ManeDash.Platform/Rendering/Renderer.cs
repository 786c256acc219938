using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Something drawn with materials. It is in the <see cref="RenderWorld"/> while live (enabled, object active).
/// <see cref="Material"/> and <see cref="Materials"/> give this renderer its own copies the first time they are read, so
/// editing them changes only this renderer; <see cref="SharedMaterial"/> and <see cref="SharedMaterials"/> do not copy.
/// </summary>
public abstract class Renderer : Component
{
    private Material?[] materials = [];
    private bool[] owned = [];
    private bool enabled = true;
    internal int worldIndex = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Among transparent things, a higher order draws later (on top), before queue and distance are compared.</summary>
    public int SortingOrder { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SetSlot0(value, owns: false);
    }

    public Material?[] SharedMaterials
    {
        get => (Material?[])materials.Clone();
        set
        {
            materials = value is null ? [] : (Material?[])value.Clone();
            owned = new bool[materials.Length];
        }
    }

    /// <summary>This renderer's own copy of the first material (made on first read); setting it makes the given one its own.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? Own(0) : null;
        set => SetSlot0(value, owns: true);
    }

    public Material?[] Materials
    {
        get
        {
            var list = new Material?[materials.Length];
            for (int i = 0; i < list.Length; i++)
                list[i] = Own(i);
            return list;
        }
        set
        {
            materials = value is null ? [] : (Material?[])value.Clone();
            owned = new bool[materials.Length];
            Array.Fill(owned, true);
        }
    }

    public int MaterialCount => materials.Length;

    internal override bool EnabledSelf => enabled;

    /// <summary>The material drawn in a slot, without copying.</summary>
    internal Material? MaterialAt(int slot) => (uint)slot < (uint)materials.Length ? materials[slot] : null;

    private Material? Own(int slot)
    {
        var m = materials[slot];
        if (m is not null && !owned[slot])
        {
            m = new Material(m) { Name = m.Name + " (Instance)" };
            materials[slot] = m;
            owned[slot] = true;
        }
        return m;
    }

    private void SetSlot0(Material? value, bool owns)
    {
        if (materials.Length == 0)
        {
            if (value is null)
                return;
            materials = new Material?[1];
            owned = new bool[1];
        }
        materials[0] = value;
        owned[0] = owns;
    }

    private protected override void OnBecameLive() => RenderWorld.Of(SceneObject.Engine).Add(this);

    private protected override void OnBecameDead() => RenderWorld.Of(SceneObject.Engine).Remove(this);
}
