using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Interface.Hud;

/// <summary>Templates of the interface: one flying gem of the money stream, and a coin burst for payments inside panels.</summary>
public static class InterfaceTemplates
{
    public const string MONEY_ICON = "MoneyIcon";
    public const string COIN_BURST = "CoinBurst";
    public const string COIN = "Coin";
    public const float MoneyIconSize = 160f;
    public const float CoinSize = 96f;

    /// <summary>A gem that starts tilted, so that straightening out reads as a flip as it flies.</summary>
    public static Template MoneyIcon() => new(MONEY_ICON, () =>
    {
        var obj = UiObjects.Create(MONEY_ICON);
        var rect = obj.Rect();
        rect.SizeDelta = new Vector2(MoneyIconSize, MoneyIconSize);
        rect.LocalEulerAngles = new Vector3(0f, 0f, 35f);
        obj.AddComponent(new Image { Sprite = UiParts.Sprite(InterfaceSprites.Diamond), RaycastTarget = false });
        return obj;
    });

    public static Template Coin() => new(COIN, () =>
    {
        var obj = UiObjects.Create(COIN);
        obj.Rect().SizeDelta = new Vector2(CoinSize, CoinSize);
        obj.AddComponent(new Image { Sprite = UiParts.Sprite(InterfaceSprites.Diamond), RaycastTarget = false });
        return obj;
    });

    /// <summary>
    /// A coin burst flying to <paramref name="target"/>: twelve scatter points on a loose ring under "CoinPoints", and
    /// the <see cref="CoinAnimation"/> that plays it.
    /// </summary>
    public static Template CoinBurst(Func<Transform?> target) => new(COIN_BURST, () =>
    {
        var obj = UiObjects.Create(COIN_BURST);
        obj.Rect().SizeDelta = Vector2.Zero;
        var points = UiObjects.Create(CoinAnimation.COIN_POINTS, obj.Transform);
        points.Rect().SizeDelta = Vector2.Zero;
        const int Count = 12;
        for (int i = 0; i < Count; i++)
        {
            float a = 2f * MathF.PI * i / Count;
            float r = i % 2 == 0 ? 170f : 120f;
            var point = UiObjects.Create("Point" + i, points.Transform);
            point.Rect().SizeDelta = Vector2.Zero;
            point.Rect().AnchoredPosition = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        obj.AddComponent(new CoinAnimation { coinTemplate = Coin(), targetTransform = target(), lastScale = 0.45f });
        return obj;
    });
}
