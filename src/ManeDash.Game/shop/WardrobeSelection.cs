using System.Runtime.CompilerServices;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair.Building;
using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Shop;

/// <summary>
/// The shop's selections as the content can wear them. A selection naming an item the game has no content for (an old
/// save, a bad remote value) gives the default of its kind instead, with one warning per engine and name, so a bad
/// name never leaves a level without a runner. The stored selection is kept: content that comes back in a later build
/// is worn again. A stored selection that names no item of the catalogue at all (an old or damaged store) is put back
/// to the default when the shop opens (<see cref="RepairStored"/>), so the shop and its preview always show a real item.
/// </summary>
public static class WardrobeSelection
{
    private static readonly ConditionalWeakTable<Engine, HashSet<string>> warned = [];

    public static string Character(TemplateManager? templates) =>
        Checked(ShopType.Player, ShopPrefManager.DEF_PLAYER, name => templates?.GetGameCharacter(name) is not null);

    public static string HairStyle(TemplateManager? templates) =>
        Checked(ShopType.HairStyle, ShopPrefManager.DEF_HAIRSTYLE, name => templates?.GetHairTypeTemplate(name)?.inGameHair is not null);

    /// <summary>The selected accessory, or "HotAccessory0" (none) when it has no in-game template.</summary>
    public static string Accessory(TemplateManager? templates) =>
        Checked(ShopType.Accessory, ShopPrefManager.NULL_ACCESSORY,
            name => name == ShopPrefManager.NULL_ACCESSORY || templates?.GetInGameAccessory(name) is not null);

    /// <summary>The selected hair colour, or "NULL_GRADIENT" (the character's own) when no material answers to it.</summary>
    public static string HairColor(MaterialManager? materials) =>
        Checked(ShopType.Hair, ShopPrefManager.NULL_HAIR, name => name == ShopPrefManager.NULL_HAIR || HasHairContent(materials, name));

    /// <summary>A gradient colour has its gradient material, a rainbow colour its rainbow set.</summary>
    public static bool HasHairContent(MaterialManager? materials, string name)
    {
        if (materials is null)
            return false;
        if (name.StartsWith(Flow.TandrelUtil.RAINBOW_HAIR, StringComparison.Ordinal))
            return materials.GetRainBowHair(name).rainbowMaterials is { Length: > 0 };
        return materials.GetGameGradientHairMaterial(name).hairMat is not null;
    }

    /// <summary>Puts every stored selection that is no item of its kind back to the kind's default.</summary>
    public static void RepairStored()
    {
        foreach (var kind in Enum.GetValues<ShopType>())
        {
            string selected = ShopPrefManager.GetActiveItem(kind);
            if (IsCatalogueItem(kind, selected))
                continue;
            string fallback = Default(kind);
            Warn(kind, selected, $"The stored {kind} selection \"{selected}\" is no shop item; \"{fallback}\" is worn instead.");
            ShopPrefManager.SetActiveItem(kind, fallback);
        }
    }

    public static bool IsCatalogueItem(ShopType kind, string name) =>
        (kind == ShopType.Hair && name == ShopPrefManager.NULL_HAIR) || ShopPrefManager.AllNames(kind).Contains(name);

    public static string Default(ShopType kind) => kind switch
    {
        ShopType.Hair => ShopPrefManager.NULL_HAIR,
        ShopType.Player => ShopPrefManager.DEF_PLAYER,
        ShopType.Accessory => ShopPrefManager.NULL_ACCESSORY,
        _ => ShopPrefManager.DEF_HAIRSTYLE,
    };

    private static string Checked(ShopType kind, string fallback, Func<string, bool> hasContent)
    {
        string name = ShopPrefManager.GetActiveItem(kind);
        if (hasContent(name))
            return name;
        Warn(kind, name, $"The selected {kind} \"{name}\" has no content in this build; \"{fallback}\" is worn instead.");
        return fallback;
    }

    // One line per engine and name, however many places meet the same bad selection.
    private static void Warn(ShopType kind, string name, string line)
    {
        var engine = Engine.Current;
        if (warned.GetOrCreateValue(engine).Add(kind + "/" + name))
            engine.Log.Warning(line);
    }
}
