using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Finish;

/// <summary>
/// Authoring tool on the root of a platform column: keeps the first platform and lays the others out below it, each
/// <c>diff</c> lower, numbered 100, 150, 200, … with alternating body materials and the text materials in turn.
/// </summary>
public sealed class SetFinishPlatfom : Behaviour
{
    public const int NumberStep = 50;

    public Template? platform;
    public Transform? point;
    public Material? mat1;
    public Material? mat2;
    public Material[] textMaterial = [];

    public void SetBoxes(int count, float diff)
    {
        // The old platforms leave the column at once, so the new ones are counted alone.
        foreach (var child in Transform.Children.Skip(1).ToList())
        {
            child.SetParent(null);
            Destroy(child.SceneObject);
        }
        if (count < 2 || platform is null)
            return;

        for (int i = 1; i < count; i++)
        {
            var box = platform.Instantiate(Transform);
            box.Name = platform.Name;
            box.Transform.LocalPosition += new Vector3(0f, -1f, 0f) * (diff * i);
            if (i < 2)
                continue;
            if (box.GetComponent<FinishMultiplierIdentity>() is { } identity)
                identity.multiplierIndex = NumberStep * i;
            if (textMaterial.Length > 0 && box.Transform.FindDeepChild(TandrelUtil.MULTIPLIER_TEXT)?.SceneObject.GetComponent<Renderer>() is { } text)
                text.SharedMaterial = textMaterial[(i - 2) % textMaterial.Length];
            if (box.Transform.FindDeepChild(TandrelUtil.MESH)?.SceneObject.GetComponent<Renderer>() is { } mesh)
                mesh.SharedMaterial = i % 2 == 1 ? mat2 : mat1;
        }
    }
}
