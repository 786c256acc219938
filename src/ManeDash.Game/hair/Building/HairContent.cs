using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// Puts the hair content into the data assets: the colours into the material registry, and the hair style with its
/// loose strand into the template registry. The scene's share (the falling piece and the spring parameter sets of the
/// object registry) is <see cref="HairSceneParts"/>.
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

    /// <summary>Fills the registries among <paramref name="managers"/>, once per set of managers.</summary>
    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        var list = managers.ToList();
        var materials = list.OfType<MaterialManager>().FirstOrDefault();
        var templates = list.OfType<TemplateManager>().FirstOrDefault();
        if (materials is not null && templates is not null)
            Register(materials, templates);
    }

    /// <summary>Makes the hair content and registers it with both registries; a registry that has it already is left alone.</summary>
    public static HairContent Register(MaterialManager materials, TemplateManager templates)
    {
        var content = new HairContent(new HairMaterials());
        if (materials.GetNormalHairInfo(nameof(HairColorGroupType.Group1)).hairMaterial is null)
            content.Materials.Fill(materials);
        if (templates.GetHairTypeTemplate(StraightHairTemplate.Name) is null)
            templates.hairTypeTemplates = [.. templates.hairTypeTemplates, content.Style];
        return content;
    }
}
