/*
 * Records the tab's resting position, scale and alpha in Awake, passes clicks to the
 * ShopController, and has SetLook switch between that resting state and the raised one.
 */
using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Shop;

/// <summary>One kind's tab: which sub-tabs it shows (one buy type each, in order) and its raised look when active.</summary>
public sealed class TabButton : Behaviour
{
    public const float LOOK_TIME = 0.2f;
    public const float ACTIVE_SCALE = 1.05f;

    public ShopType shopType;
    public BuyType[] buyTypes = [];
    public Vector2 activeAnchorPos;

    private RectTransform? rect;
    private Vector2 initialPos;
    private Vector3 initialScale = Vector3.One;
    private Image? image;
    private float initialAlpha = 1f;

    protected override void Awake()
    {
        rect = Transform as RectTransform;
        initialPos = rect?.AnchoredPosition ?? Vector2.Zero;
        initialScale = Transform.LocalScale;
        image = GetComponent<Image>();
        initialAlpha = image?.Alpha ?? 1f;
        // The controller is looked up at click time, so it may be created after this tab.
        GetComponent<Button>()?.OnClick.AddListener(() => ShopController.instance?.TabButton(this, true));
    }

    public void SetLook(bool active)
    {
        // Before Awake has run, rect is still null and the whole call does nothing, scale and
        // alpha included.
        if (rect is null)
            return;
        rect.DOKill();
        var to = active ? activeAnchorPos : initialPos;
        rect.DOAnchorPos(to, LOOK_TIME).SetEase(Ease.Linear);
        // Working from initialScale keeps repeated activations from compounding: 1 goes to 1.05,
        // not on to 1.1025.
        Transform.DOScale(active ? initialScale * ACTIVE_SCALE : initialScale, LOOK_TIME).SetEase(Ease.Linear);
        if (image is not null)
            image.Alpha = active ? 1f : initialAlpha;
    }
}
