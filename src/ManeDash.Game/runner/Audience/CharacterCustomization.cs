using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Audience;

/// <summary>Dresses a figure in a look preset: every body piece below takes the colour of its part.</summary>
public sealed class CharacterCustomization : Component
{
    public CharacterLookPreset? Preset { get; private set; }

    public void SetPreset(CharacterLookPreset preset)
    {
        Preset = preset;
        Paint(SceneObject, preset.Look);
    }

    /// <summary>
    /// Recolours the body pieces under <paramref name="figure"/> by the part their material is named after. A dressed
    /// body shares one material per part among its pieces, and no other figure uses it, so the material is changed itself.
    /// </summary>
    public static void Paint(SceneObject figure, CharacterLook look)
    {
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial is not { } shared)
                continue;
            Platform.Mathematics.Color? color = shared.Name switch
            {
                "Skin" => look.Skin,
                "Top" => look.Top,
                "Bottom" => look.Bottom,
                "Shoes" => look.Shoes,
                "HeadHair" => look.HeadHair,
                "Eyes" => look.Eyes,
                _ => null,
            };
            if (color is { } c)
                shared.Color = c;
        }
    }
}
