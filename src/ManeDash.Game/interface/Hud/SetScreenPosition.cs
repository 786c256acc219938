using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Interface.Hud;

/// <summary>Places an element for the screen kind: its own position and scale for tablets, tall phones and 16:9 phones.</summary>
public sealed class SetScreenPosition : Behaviour
{
    public Vector3 IpadPos;
    public Vector3 IpadScale = Vector3.One;
    public Vector3 LowPhonePos;
    public Vector3 LowPhoneScale = Vector3.One;
    public Vector3 HighPhonePos;
    public Vector3 HighPhoneScale = Vector3.One;
    public bool animateWhenEnabled;

    protected override void Start() => Apply();

    /// <summary>The placement of the screen kind now; an element that animates when enabled pops in at its new scale.</summary>
    public void Apply() => Apply(ScreenLayout.Current);

    public void Apply(ScreenKind kind)
    {
        var (position, scale) = kind switch
        {
            ScreenKind.Tablet => (IpadPos, IpadScale),
            ScreenKind.TallPhone => (HighPhonePos, HighPhoneScale),
            _ => (LowPhonePos, LowPhoneScale),
        };
        Transform.LocalScale = scale;
        if (Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
            if (animateWhenEnabled && GetComponent<ScaleAnimation>() is { } pop)
            {
                pop.initialScale = scale;
                pop.PlayAnimation(true);
            }
            return;
        }
        Transform.LocalPosition = position;
    }
}
