using ManeDash.Platform.Scene;

namespace ManeDash.Game.Core;

/// <summary>One hair style: the hair worn in the run (named after the style) and the loose strand of that style.</summary>
public sealed class HairTemplateContent
{
    public Template? inGameHair;
    public Template? instantiableHair;
}
