using ManeDash.Game.Hair.Building;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Showroom;

/// <summary>What the shop's preview and the showroom both do to a shown model: colour its hair, and put it on the stage's layer.</summary>
public static class PreviewDressing
{
    public const string HAIR_PART = "Hair";

    /// <summary>The head colour of a shop hair colour (a gradient's or a rainbow's), or null when the registry has none.</summary>
    public static Color? HeadColour(MaterialManager? materials, string hairName)
    {
        if (materials is null)
            return null;
        if (hairName.Contains("Rainbow", StringComparison.Ordinal))
            return materials.GetRainBowHair(hairName).headMaterial?.Color;
        return materials.GetGameGradientHairMaterial(hairName).characterHeadMat?.Color;
    }

    /// <summary>Paints every hair part of the model in the colour; false when the colour is unknown.</summary>
    public static bool PaintHair(SceneObject model, MaterialManager? materials, string hairName)
    {
        if (HeadColour(materials, hairName) is not { } colour)
            return false;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.SceneObject.Name.Contains(HAIR_PART, StringComparison.Ordinal) && r.Material is { } m)
                m.Color = colour;
        return true;
    }

    public static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        foreach (var t in root.Descendants(includeInactive: true))
            t.SceneObject.Layer = layer;
    }

    /// <summary>The showroom model of a character: the one named with "_Showroom", else the one named as the item.</summary>
    public static Template? ShowroomCharacter(Flow.Assets.TemplateManager? templates, string name) =>
        templates?.GetShowroomCharacter(name + ShopObjectsController.SHOWROOM_SUFFIX) ?? templates?.GetShowroomCharacter(name);
}
