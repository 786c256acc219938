namespace ManeDash.Platform.Tweening;

/// <summary>Easing curves of a tween; the back eases take an overshoot (<see cref="Easing.DefaultOvershoot"/> unless set).</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
}
