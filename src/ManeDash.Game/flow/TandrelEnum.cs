using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;

namespace ManeDash.Game.Flow;

/// <summary>Operations on the shared enumerations.</summary>
public static class TandrelEnum
{
    /// <summary>The analytics item type of a shop unlock paid with money; a kind outside the four is an authoring error.</summary>
    public static EventInfoType GetEventInfoType(ShopType shopType)
    {
        switch (shopType)
        {
            case ShopType.Hair:
                return EventInfoType.shop_unlock_hair;
            case ShopType.Player:
                return EventInfoType.shop_skin_button;
            case ShopType.Accessory:
                return EventInfoType.shop_hat_button;
            case ShopType.HairStyle:
                return EventInfoType.shop_hairstyle_button;
            default:
                Log.PlatformError("Switch-case missing type exist!");
                return EventInfoType.none;
        }
    }

    public static bool IsEndStatus(GameStatus status) =>
        status is GameStatus.Finish or GameStatus.GameEndPanel or GameStatus.ShowroomPanel or GameStatus.ChestPanel;

    public static bool IsBGMusic(AudioType type) => type == AudioType.BGMusic;

    /// <summary>The member's name in lower case, as analytics parameters carry it.</summary>
    public static string ToLower(EventInfoType type) => type.ToString().ToLowerInvariant();
}
