using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Hud;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Services.Review;

/// <summary>
/// Opens the store page to rate the game. A machine without a browser opener cannot: then a toast says so and gives
/// the address, so the player can open it by hand.
/// </summary>
public static class StorePage
{
    /// <summary>Long enough to read and copy an address.</summary>
    public const float UnopenedStaySeconds = 6f;

    public static void Open(Engine engine, string url, RectTransform? button = null)
    {
        if (engine.Services.Find<IUrlOpener>()?.Open(url) != true)
            ShowUnopened(url, button);
    }

    public static void ShowUnopened(string url, RectTransform? button = null) =>
        CanvasManager.instance?.ToastMessage(TandrelUtil.STORE_PAGE_FAILED_TEXT + ";" + url, button, UnopenedStaySeconds);
}
