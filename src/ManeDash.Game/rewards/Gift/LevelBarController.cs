using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Analytics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// The run's level bar: a marker sliding from start to finish with the runner, and the level number. It also tells
/// the fail event where the run started and where the runner is now.
/// </summary>
public sealed class LevelBarController : Singleton<LevelBarController>, IRunPositions
{
    public const float OPEN_TIME = 0.4f;
    public const float OPEN_OVERSHOOT = 3f;
    public const float CLOSE_TIME = 0.5f;

    public Image? slider;
    public UiText? levelText;
    public float minValue;
    public float maxValue;
    public Transform? player;
    public Transform? finishPoint;
    public ObjectManager? objectManager;
    public float zDistance;
    public float initialDistance;
    public RectTransform? sliderRect;
    public bool callOne = true;
    public float startZPos;
    public float failZPos;

    private Vector3? authoredScale;
    private bool initialized;

    protected override void OnEnable()
    {
        GetComponent<SetScreenPosition>()?.Apply();
        authoredScale ??= Transform.LocalScale;
        Transform.DOKill();
        Transform.LocalScale = Vector3.Zero;
        Transform.DOScale(authoredScale.Value, OPEN_TIME).SetEase(Ease.OutBack, OPEN_OVERSHOOT);
        Init();
    }

    /// <summary>Takes the runner and the finish as they stand now: at the run's start, and again after the shop rebuilt the runner.</summary>
    public void Init()
    {
        sliderRect = slider?.RectTransform;
        player = PlayerController.instance ? PlayerController.instance!.Transform : null;
        objectManager = ObjectManager.instance;
        finishPoint = objectManager?.finishPoint;
        if (levelText is not null)
            levelText.Content = PrefManager.GetLevel().ToString(CultureInfo.InvariantCulture);
        if (player is null || finishPoint is null)
            return;
        initialDistance = finishPoint.Position.Z - player.Position.Z;
        startZPos = player.Position.Z;
        initialized = true;
    }

    protected override void Update()
    {
        if (!initialized || player is null || !player || finishPoint is null || !finishPoint || sliderRect is null)
            return;
        zDistance = finishPoint.Position.Z - player.Position.Z;
        float x = initialDistance > 0f ? zDistance.Remap(initialDistance, 0f, minValue, maxValue) : maxValue;
        x = Math.Clamp(x, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        sliderRect.AnchoredPosition = sliderRect.AnchoredPosition with { X = x };
    }

    /// <summary>The run started at <paramref name="z"/>, before the bar came: the marker and the fail event measure from there.</summary>
    public void SetRunStart(float z)
    {
        if (finishPoint is null)
            return;
        startZPos = z;
        initialDistance = finishPoint.Position.Z - z;
    }

    /// <summary>[the runner's z at the start of the run, its z now].</summary>
    public float[] GetZPositions()
    {
        float now = player is not null && player ? player.Position.Z : startZPos;
        return [startZPos, now];
    }

    /// <summary>The run reached the finish: the fever button and any fever end, and the bar shrinks away.</summary>
    public void CloseBar()
    {
        CanvasManager.instance?.FeverButtonControl(false);
        Transform.DOKill();
        Transform.DOScale(Vector3.Zero, CLOSE_TIME).SetEase(Ease.OutBack).OnComplete(() => SceneObject.SetActive(false));
    }
}
