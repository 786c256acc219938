using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;

namespace ManeDash.Game.Shop;

/// <summary>One of the three sub-tabs (Hot, Trendy, Star, by its place among its siblings) and its raised look when active.</summary>
public sealed class SubTabButton : Behaviour
{
    public SubShopType subShopType;
    public int index;
    public Vector2 activeAnchorPos;

    private RectTransform? rect;
    private Vector2 initialPos;

    protected override void Awake()
    {
        index = Transform.GetSiblingIndex();
        rect = Transform as RectTransform;
        initialPos = rect?.AnchoredPosition ?? Vector2.Zero;
        GetComponent<Button>()?.OnClick.AddListener(() => ShopController.instance?.SubTabButton(this, true));
    }

    public void SetLook(bool active)
    {
        if (rect is null)
            return;
        rect.DOKill();
        rect.DOAnchorPos(active ? activeAnchorPos : initialPos, TabButton.LOOK_TIME).SetEase(Ease.Linear);
    }
}
