using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Interface.Hud;

/// <summary>The badge on the shop button: shown, wobbling, while the player has the money for a shop item.</summary>
public sealed class WarningIcon : Singleton<WarningIcon>
{
    public const int DEFAULT_UNLOCK_PRICE = 600;
    public const float WOBBLE_ANGLE = 25f;
    public const float WOBBLE_TIME = 0.25f;

    public SceneObject? warningIconGO;

    private Sequence? wobble;

    protected override void Start() => ControlWarningIcon();

    /// <summary>Shows the badge when the stored money reaches the shop's unlock price (equal is enough), hides it below.</summary>
    public void ControlWarningIcon()
    {
        if (warningIconGO is null)
            return;
        int price = RemoteRange.Int(RemoteManager.Service, RemoteManager.SHOP_UNLOCK_ITEM_PRICE, DEFAULT_UNLOCK_PRICE, 1, 1000000);
        if (PrefManager.GetMoney() < price)
        {
            StopWobble();
            warningIconGO.SetActive(false);
            return;
        }
        warningIconGO.SetActive(true);
        if (wobble is { IsActive: true })
            return;
        var t = warningIconGO.Transform;
        t.LocalEulerAngles = Vector3.Zero;
        var swing = t.DOLocalRotate(new Vector3(0f, 0f, -WOBBLE_ANGLE), 1.25f * WOBBLE_TIME)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        wobble = Tweens.Sequence()
            .Append(t.DOLocalRotate(new Vector3(0f, 0f, WOBBLE_ANGLE), WOBBLE_TIME).SetEase(Ease.Linear))
            .AppendCallback(() => swing.Play());
        swing.Pause();
    }

    /// <summary>The shop opened: the badge goes away.</summary>
    public void DisableWarningIcon()
    {
        StopWobble();
        warningIconGO?.SetActive(false);
    }

    private void StopWobble()
    {
        wobble?.Kill();
        wobble = null;
        warningIconGO?.Transform.DOKill();
    }
}
