using System.Collections;
using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Analytics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.Timing;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;
using UiCanvas = ManeDash.Platform.UI.Canvas;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>
/// Pays a won level's money and shows it: the amount is credited and reported at once, then a stream of money icons
/// flies from the pressed button to the money counter, which counts up, and the level moves on. One stream runs per
/// scene load, so a second tap can never pay twice.
/// </summary>
public sealed class MoneyParticle : Singleton<MoneyParticle>
{
    public const string MONEY_PARENT = "MoneyParent";
    public const float ICON_INTERVAL = 0.1f;
    public const float GROW_TIME = 0.75f;
    public const float FLIGHT_TIME = 1f;
    public const float COUNT_TIME = 1f;
    public const float END_WAIT = 1.5f;
    public const int PATH_RESOLUTION = 10;
    public const double TICK_INTERVAL = 0.07;
    public const float TICK_PITCH = 1.6f;

    /// <summary>
    /// The flight's bends, as authored, are in the units of a camera-space canvas about twelve units
    /// tall; one of those is this many canvas units here.
    /// </summary>
    public const float PATH_UNIT = 240f;

    public Transform? StartPos;
    public Transform? TargetPos;
    public Template? Money;
    public Vector3 StartSize = new(0.2f);
    public float DoScalePhone = 0.55f;
    public float DoScaleIpad = 0.85f;
    public int particleCount = 20;
    public float DoScale;
    public SceneObject? moneyParentObject;
    public UiText? moneyText;

    private Routine? stream;
    private int? notYetCounted;

    /// <summary>
    /// What a money counter should show now: the stored money, except while a payment's icons are still on their way,
    /// when the counter keeps the money from before it until the count-up starts.
    /// </summary>
    public static int ShownMoney => instance is { notYetCounted: int before } ? before : PrefManager.GetMoney();

    /// <summary>True once this load's stream has started.</summary>
    public bool HasFlown => stream is not null;

    protected override void OnEnable()
    {
        if (moneyParentObject is not null)
            return;
        moneyParentObject = UiObjects.CreateStretched(MONEY_PARENT, Transform);
    }

    /// <summary>Pays <see cref="GameManager.GameWinMoney"/> and flies it to the counter; ignored after the first call of the load.</summary>
    public void MoneyFly(bool isWin, EventInfoType type, EventInfoType source)
    {
        if (stream is not null)
            return;
        stream = StartCoroutine(Fly(isWin, type, source));
    }

    private IEnumerator Fly(bool isWin, EventInfoType type, EventInfoType source)
    {
        int before = PrefManager.GetMoney();
        int amount = GameManager.instance?.GameWinMoney ?? 0;
        notYetCounted = before;
        Analytics_Init.instance?.TransactionEvent(type, amount, before + amount, source);
        PrefManager.ChangeMoney(amount);

        DoScale = ScreenLayout.Current == ScreenKind.Tablet ? DoScaleIpad : DoScalePhone;
        var path = FlightPath();
        bool firstArrived = false;
        for (int i = 0; i < particleCount; i++)
        {
            if (Money is not null && moneyParentObject is not null && path.Length > 0)
                Launch(i, path, () =>
                {
                    if (firstArrived)
                        return;
                    firstArrived = true;
                    CountUp(before);
                });
            yield return new WaitForSeconds(ICON_INTERVAL);
        }
        yield return new WaitForSeconds(END_WAIT);

        SceneObject.SetActive(false);
        var panel = GameEndPanel.instance;
        if (isWin)
            panel?.CallAfterMoneyFly();
        else
            panel?.RetryButton();
    }

    /// <summary>Start, a dip beside it, a bend halfway, and the target: world points on this canvas.</summary>
    private Vector3[] FlightPath()
    {
        if (StartPos is null || TargetPos is null)
            return [];
        float unit = PATH_UNIT * (GetComponentInParent<UiCanvas>()?.ScaleFactor ?? 1f);
        var start = StartPos.Position;
        var target = TargetPos.Position;
        return
        [
            start,
            start + new Vector3(0.5f, -0.5f, 0f) * unit,
            (target + start) / 2f + new Vector3(0.5f, 0f, 0f) * unit,
            target,
        ];
    }

    private void Launch(int index, Vector3[] path, Action onFirstArrival)
    {
        var icon = Money!.Instantiate(moneyParentObject!.Transform);
        icon.Name = index.ToString(CultureInfo.InvariantCulture);
        var t = icon.Transform;
        t.Position = path[0];
        t.LocalScale = StartSize;
        t.DOScale(DoScale, GROW_TIME);
        t.DOLocalRotate(Vector3.Zero, GROW_TIME);
        t.DOPath(path, FLIGHT_TIME, PathType.CatmullRom, PathMode.Full3D, PATH_RESOLUTION).SetEase(Ease.InOutSine)
            .OnComplete(() =>
            {
                SceneObject.Engine.Services.Find<IHaptics>()?.Impact(HapticImpact.Soft);
                GameManager.instance?.PlayAudio(AudioType.DiamondFly);
                onFirstArrival();
                icon.SetActive(false);
            });
    }

    private void CountUp(int from)
    {
        notYetCounted = null;
        if (moneyText is null)
            return;
        // The counter only ever moves towards the stored money: a counter already showing more than the money before
        // the payment (it was refreshed while a video played) counts on from there instead of jumping back.
        if (!int.TryParse(moneyText.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) || shown < from)
            moneyText.Content = from.ToString(CultureInfo.InvariantCulture);
        var text = moneyText;
        string last = text.Content;
        double lastTick = double.NegativeInfinity;
        text.DOCounter(PrefManager.GetMoney(), COUNT_TIME).OnUpdate(() =>
        {
            // A tick as the digits roll, no more often than the ear can tell them apart.
            double now = SceneObject.Engine.Time.UnscaledTime;
            if (text.Content == last || now - lastTick < TICK_INTERVAL)
                return;
            last = text.Content;
            lastTick = now;
            GameManager.instance?.PlayAudio(AudioType.GeneralButton, TICK_PITCH);
        });
    }
}
