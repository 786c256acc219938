using ManeDash.Game.Core;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Content.Hair;

/// <summary>
/// Puts the hair content into the data assets: the colours into the material registry, and the hair style with its
/// loose strand into the template registry. The scene's object registry takes <see cref="LooseHair"/> as its falling
/// piece and the parameter sets of <see cref="HairSpringSettings"/>.
/// </summary>
public sealed class HairContent
{
    private HairContent(HairMaterials materials)
    {
        Materials = materials;
        InGameHair = StraightHairTemplate.Create(materials.DefaultHair);
        LooseHair = LooseHairTemplate.Create(materials.DefaultHair);
    }

    public HairMaterials Materials { get; }

    /// <summary>"StraightHair", the hair worn in the run.</summary>
    public Template InGameHair { get; }

    public Template LooseHair { get; }

    public HairTemplateContent Style => new() { inGameHair = InGameHair, instantiableHair = LooseHair };

    /// <summary>Makes the hair content and registers it with both registries.</summary>
    public static HairContent Register(MaterialManager materials, TemplateManager templates)
    {
        var content = new HairContent(new HairMaterials());
        content.Materials.Fill(materials);
        templates.hairTypeTemplates = [.. templates.hairTypeTemplates, content.Style];
        return content;
    }
}
