using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// Makes and controls tweens of the current engine (<see cref="Engine.Current"/>). A new tween plays from the next
/// update of its clock; see <see cref="Tween"/> for its life and <see cref="TweenExtensions"/> for its settings.
/// </summary>
public static class Tweens
{
    public static TweenManager Manager => TweenManager.Of(Engine.Current);

    /// <summary>The ease of new tweens of the current engine; <see cref="Ease.OutQuad"/> unless changed.</summary>
    public static Ease DefaultEase
    {
        get => Manager.DefaultEase;
        set => Manager.DefaultEase = value;
    }

    public static FloatTween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Manager.Register(new FloatTween(getter, setter, end, duration));

    /// <summary>An integer counter; values in between are rounded.</summary>
    public static IntTween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Manager.Register(new IntTween(getter, setter, end, duration));

    public static Vector2Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Manager.Register(new Vector2Tween(getter, setter, end, duration));

    public static Vector3Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Manager.Register(new Vector3Tween(getter, setter, end, duration));

    /// <summary>Four components, such as an RGBA colour in 0..1.</summary>
    public static Vector4Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Manager.Register(new Vector4Tween(getter, setter, end, duration));

    public static ColorTween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Manager.Register(new ColorTween(getter, setter, end, duration));

    /// <summary>A rotation along the shortest arc.</summary>
    public static QuaternionTween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Manager.Register(new QuaternionTween(getter, setter, end, duration));

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/> handed to <paramref name="onValue"/> each update.</summary>
    public static FloatTween Virtual(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        float value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>An empty sequence, playing unless <paramref name="paused"/> (or paused before its first update).</summary>
    public static Sequence Sequence(bool paused = false)
    {
        var sequence = Manager.Register(new Sequence());
        if (paused)
            sequence.playing = false;
        return sequence;
    }

    /// <summary>Kills every tween whose identifier or target is <paramref name="idOrTarget"/>; tweens inside sequences are left to their sequence.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, complete);

    public static int Pause(object idOrTarget) => Manager.Pause(idOrTarget);

    public static int Play(object idOrTarget) => Manager.Play(idOrTarget);

    public static bool IsTweening(object idOrTarget, bool alsoCheckIfIsPlaying = false) =>
        Manager.IsTweening(idOrTarget, alsoCheckIfIsPlaying);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);
}
