using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Platform.UI.Tweens;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>The money counter of the heads-up display: it shows the stored money and counts up to it after a payment.</summary>
public sealed class MoneyUIController : Singleton<MoneyUIController>
{
    public UiText? moneyText;

    protected override void OnEnable()
    {
        moneyText = GetComponentInChildren<UiText>(includeInactive: true);
        if (moneyText is not null)
            moneyText.Content = MoneyParticle.ShownMoney.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>After <paramref name="delay"/> seconds, counts from the number shown to the stored money over <paramref name="time"/> seconds.</summary>
    public void UpdateMoneyUI(float time, float delay)
    {
        if (moneyText is null)
            return;
        var text = moneyText;
        SceneObject.Engine.Scheduler.After(delay, () => text.DOCounter(PrefManager.GetMoney(), time), this);
    }
}
