using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Shop;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Bot;

/// <summary>
/// Works the level-end panels the way a person does: looks for the button it wants on screen and taps it. With ads on
/// offer it takes the video multiplier first, as a player after a bigger payout would; a button that did nothing after
/// two taps (no ad to show) is passed over for the next one. A showroom reward is claimed, as someone who wants it
/// would, or let go when no video comes; a shop the flow opened is closed again.
/// </summary>
public sealed class BotPanels
{
    /// <summary>Seconds between taps, so each tap's animation and ad have started before the next.</summary>
    public const double TapInterval = 0.6;

    private const int TapsPerButton = 2;

    private static readonly string[] WithAds = ["Button", "RewardButton", "ClaimButton", "OpenAllButton", "NextButton", "ContinueButton"];
    private static readonly string[] WithoutAds = ["ClaimButton", "NextButton", "ContinueButton"];
    // Over the level-end panels while they are up; a button under them is never what a tap would hit.
    private static readonly string[] ShowroomAndShop = [ShowroomPanelBuilder.CLAIM_BUTTON, ShowroomPanelBuilder.LOSE_BUTTON, ShopPanelBuilder.EXIT_BUTTON];
    private static readonly string[] Chests = ["Chest0", "Chest1", "Chest2", "Chest3", "Chest4", "Chest5", "Chest6", "Chest7", "Chest8"];

    private readonly Dictionary<Button, int> taps = [];
    private double lastTap = double.NegativeInfinity;

    public void Reset()
    {
        taps.Clear();
        lastTap = double.NegativeInfinity;
    }

    /// <summary>The screen point to tap now, or null when there is nothing to press (or it is too soon after the last tap).</summary>
    public Vector2? NextTap(Engine engine, GameStatus status, double now)
    {
        if (now - lastTap < TapInterval)
            return null;
        bool ads = engine.Services.Find<IAdService>() is HouseAdService { Behaviour: not AdBehaviour.Unavailable };
        var order = ShowroomAndShop.Concat(status == GameStatus.ChestPanel ? Chests.Concat(WithoutAds) : ads ? WithAds : WithoutAds);
        var buttons = SceneObject.FindObjectsOfType<Button>();
        foreach (var name in order)
            foreach (var button in buttons)
            {
                if (button.Name != name || !button.IsInteractable() || taps.GetValueOrDefault(button) >= TapsPerButton)
                    continue;
                if (OnScreenPoint(engine, button) is not { } point)
                    continue;
                taps[button] = taps.GetValueOrDefault(button) + 1;
                lastTap = now;
                return point;
            }
        return null;
    }

    /// <summary>The button's centre when the button itself is what a tap there would hit.</summary>
    public static Vector2? OnScreenPoint(Engine engine, Button button)
    {
        if (button.Transform is not RectTransform rect)
            return null;
        var r = rect.ScreenRect;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var hit = UiSystem.For(engine).Input.Raycast(centre);
        return hit is not null && hit.Transform.IsChildOf(button.Transform) ? centre : null;
    }
}
