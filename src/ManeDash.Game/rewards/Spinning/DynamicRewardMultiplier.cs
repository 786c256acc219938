using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Spinning;

/// <summary>One zone label of the spinning reward: its multiplier, shown as the multiplier sign and the number.</summary>
public sealed class DynamicRewardMultiplier : Behaviour
{
    public const float PULSE = 1.05f;
    public const float PULSE_TIME = 0.35f;
    public const string CHOSEN_COLOR = "#7D22BE";

    public int Multiplier { get; private set; } = 1;

    public void SetMultiplier(int value)
    {
        Multiplier = value;
        if (GetComponent<UiText>() is { } label)
            label.Content = TandrelUtil.X_TEXT + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The zone the arrow stopped on pulses without end in the chosen colour.</summary>
    public void AnimateDynamicReward()
    {
        var t = Transform;
        t.DOKill();
        t.DOScale(t.LocalScale * PULSE, PULSE_TIME).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        if (GetComponent<UiText>() is { } label && Color.TryParseHex(CHOSEN_COLOR, out var chosen))
            label.Color = chosen;
    }
}
