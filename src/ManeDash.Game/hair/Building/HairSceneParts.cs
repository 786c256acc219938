using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The hair's share of the "Main" scene: the object registry's spring parameter sets and, until the runner's hair
/// style sets its own, the default style's loose strand as the piece a cut throws off.
/// </summary>
public static class HairSceneParts
{
    public static void Build()
    {
        if (SceneObject.Find(nameof(ObjectManager))?.GetComponent<ObjectManager>() is not { } objects)
            return;
        objects.originalUsedAsset ??= HairSpringSettings.Original;
        objects.railsUsedAsset ??= HairSpringSettings.Rails;
        var templates = GameContent.Managers(Engine.Current).OfType<TemplateManager>().FirstOrDefault();
        objects.instantiableHair ??= templates?.GetHairTypeTemplate(StraightHairTemplate.Name)?.instantiableHair;
    }
}
