using ManeDash.Platform.Scene;

namespace ManeDash.Platform.UI;

/// <summary>
/// Settings for a whole subtree: <see cref="Alpha"/> multiplies into everything below (groups below multiply
/// further), <see cref="Interactable"/> false makes every button below inert, and <see cref="BlocksRaycasts"/> false
/// lets the pointer pass through the subtree as if it were not there.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one stop counting from here down.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined settings of the live groups on <paramref name="transform"/> and above it.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Evaluate(Transform transform)
    {
        float a = 1f;
        bool interactable = true, blocks = true;
        for (var t = (Transform?)transform; t is not null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null || !group.IsActiveAndEnabled)
                continue;
            a *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups)
                break;
        }
        return (a, interactable, blocks);
    }
}
