/*
 * Holds the authored template arrays and looks entries up by name, returning null when nothing
 * matches. GameManager finds this asset through its Name, then takes the chest key and the lane
 * accessory from it.
 */
using ManeDash.Game.Hair.Building;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Flow.Assets;

/// <summary>The templates of the game, found by exact name; the first match in authored order wins.</summary>
public sealed class TemplateManager : ScriptableBase
{
    public Template? ghostText3D;
    public Template? keyTemplate;
    public Template[] accessoryTemplates = [];
    public Template[] showroomCharacters = [];
    public Template[] gameCharacters = [];
    public HairTemplateContent[] hairTypeTemplates = [];
    public Template[] showroomHairTypeTemplates = [];
    public Template[] shopAccessoryTemplates = [];

    public Template? GhostText3D => ghostText3D;

    public Template? KeyTemplate => keyTemplate;

    /// <summary>
    /// Same array that GetInGameAccessory searches; GetShowroomAccessory reads
    /// shopAccessoryTemplates instead.
    /// </summary>
    public Template[] ShopTemplates => accessoryTemplates;

    public Template[] ShowroomCharacters => showroomCharacters;

    public Template? GetInGameAccessory(string name) => ByName(accessoryTemplates, name);

    public Template? GetShowroomAccessory(string name) => ByName(shopAccessoryTemplates, name);

    public Template? GetShowroomCharacter(string name) => ByName(showroomCharacters, name);

    public Template? GetGameCharacter(string name) => ByName(gameCharacters, name);

    /// <summary>
    /// Matched by the name of the entry's inGameHair; an entry without one is passed over for any
    /// non-null name.
    /// </summary>
    public HairTemplateContent? GetHairTypeTemplate(string name) =>
        Array.Find(hairTypeTemplates, h => h.inGameHair?.Name == name);

    public Template? GetShowroomHairTypeTemplate(string name) => ByName(showroomHairTypeTemplates, name);

    /// <summary>
    /// The comparison is case-sensitive, and each slot up to the match must be filled, since its
    /// Name is read unchecked.
    /// </summary>
    private static Template? ByName(Template[] templates, string name) => Array.Find(templates, t => t.Name == name);
}
