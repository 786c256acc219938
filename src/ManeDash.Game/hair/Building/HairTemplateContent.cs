using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair.Building;

/// <summary>One hair style: the hair worn in the run (named after the style) and the loose strand of that style.</summary>
public sealed class HairTemplateContent
{
    public Template? inGameHair;
    public Template? instantiableHair;
}
