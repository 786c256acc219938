using ManeDash.Game.Helpers;

namespace ManeDash.Game.Shop;

/// <summary>
/// Keeps the worn items to what the catalogue has: a stored selection that names no item of its kind (an old or
/// damaged store) goes back to the kind's default, with one log line, so the shop and the preview always show a real item.
/// </summary>
public static class ShopSelection
{
    public static void Repair()
    {
        foreach (var kind in Enum.GetValues<ShopType>())
        {
            string selected = ShopPrefManager.GetActiveItem(kind);
            if (IsValid(kind, selected))
                continue;
            string fallback = Default(kind);
            Log.Message("Stored " + kind + " selection \"" + selected + "\" is no shop item: " + fallback + " is worn instead", Colors.yellow);
            ShopPrefManager.SetActiveItem(kind, fallback);
        }
    }

    public static bool IsValid(ShopType kind, string name) =>
        (kind == ShopType.Hair && name == ShopPrefManager.NULL_HAIR) || ShopPrefManager.AllNames(kind).Contains(name);

    public static string Default(ShopType kind) => kind switch
    {
        ShopType.Hair => ShopPrefManager.NULL_HAIR,
        ShopType.Player => ShopPrefManager.DEF_PLAYER,
        ShopType.Accessory => ShopPrefManager.NULL_ACCESSORY,
        _ => ShopPrefManager.DEF_HAIRSTYLE,
    };
}
