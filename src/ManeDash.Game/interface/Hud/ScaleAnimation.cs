using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Interface.Hud;

/// <summary>Pops an element in from nothing to its full scale, or out to nothing; both run in real time.</summary>
public sealed class ScaleAnimation : Behaviour
{
    public const float DURATION = 0.25f;

    /// <summary>The full scale; others (the per-screen placement) may write it before the element plays in.</summary>
    public Vector3 initialScale = Vector3.One;

    // Taken at creation rather than before the first frame: a pop-in started earlier would leave the scale at 0 by then.
    protected override void Awake() => initialScale = Transform.LocalScale;

    public void PlayAnimation(bool active)
    {
        var t = Transform;
        t.DOKill();
        var owner = SceneObject;
        if (active)
        {
            t.LocalScale = Vector3.Zero;
            t.DOScale(initialScale, DURATION).SetEase(Ease.OutBack).SetUpdate(true)
                .OnStart(() => owner.SetActive(true));
            return;
        }
        t.DOScale(Vector3.Zero, DURATION).SetEase(Ease.OutBack).SetUpdate(true)
            .OnComplete(() => owner.SetActive(false));
    }
}
