using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// Puts the hair content into the data assets: the colours into the material registry, and every hair style with its
/// loose strand into the template registry (the showroom's hair styles too). The scene's share (the falling piece and the spring parameter sets of the
/// object registry) is <see cref="HairSceneParts"/>.
/// </summary>
public sealed class HairContent
{
    private HairContent(HairMaterials materials)
    {
        Materials = materials;
        Styles = HairStyleCatalogue.All
            .Select(s => new HairTemplateContent { inGameHair = StraightHairTemplate.Create(s, materials.DefaultHair), instantiableHair = LooseHairTemplate.Create(s, materials.DefaultHair) })
            .ToArray();
        Showroom = HairStyleCatalogue.All.Select(s => StraightHairTemplate.Create(s, materials.DefaultHair)).ToArray();
        InGameHair = Styles[0].inGameHair!;
        LooseHair = Styles[0].instantiableHair!;
    }

    /// <summary>Every style's hair and loose strand, in shop order.</summary>
    public HairTemplateContent[] Styles { get; }

    /// <summary>The styles as the showroom shows them.</summary>
    public Template[] Showroom { get; }

    public HairMaterials Materials { get; }

    /// <summary>"StraightHair", the hair worn in the run.</summary>
    public Template InGameHair { get; }

    public Template LooseHair { get; }

    public HairTemplateContent Style => Styles[0];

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
        foreach (var style in content.Styles)
            if (templates.GetHairTypeTemplate(style.inGameHair!.Name) is null)
                templates.hairTypeTemplates = [.. templates.hairTypeTemplates, style];
        foreach (var style in content.Showroom)
            if (templates.GetShowroomHairTypeTemplate(style.Name) is null)
                templates.showroomHairTypeTemplates = [.. templates.showroomHairTypeTemplates, style];
        return content;
    }
}
