using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Fever;

/// <summary>
/// The fever button of the run: free on the levels its frequency makes free, otherwise for a rewarded ad (with a
/// preview, fever starts at once and the ad follows). It goes once used; below the start level it is never there.
/// </summary>
public sealed class FeverButton : Singleton<FeverButton>
{
    public const string AD_ICON = "AdIcon";
    public const float PreviewAdDelay = 1f;

    public bool isFree;
    public int startLevel;
    public int freeLevelFrequency = 1000;
    public int currentLevel;
    public Image? image;
    private RemoteManager? remoteManager;
    public SceneObject? adIcon;

    protected override void Awake() => adIcon = Transform.FindDeepChild(AD_ICON)?.SceneObject;

    protected override void Start()
    {
        remoteManager = RemoteManager.instance;
        startLevel = remoteManager?.FeverModeStartLevel ?? 3;
        freeLevelFrequency = remoteManager?.FreeFeverFrequency ?? freeLevelFrequency;
        currentLevel = PrefManager.GetLevel();
        if (currentLevel < startLevel)
        {
            Destroy(Holder);
            return;
        }
        // A frequency below 1 would divide by zero: only the start level's own rule can make it free then.
        isFree = freeLevelFrequency > 0 && (currentLevel - startLevel) % freeLevelFrequency == 0;
        if (currentLevel == startLevel)
            isFree = remoteManager?.FeverModeFirstIsFree ?? false;
        adIcon?.SetActive(!isFree);
    }

    public void Click()
    {
        var fever = FeverController.instance;
        if (isFree)
        {
            fever?.StartFever(true);
            Analytics_Init.instance?.ButtonEvent(EventInfoType.fever_button);
            Destroy(Holder);
            return;
        }
        var game = GameManager.instance;
        if (game is null)
            return;
        game.HasRewardedAD(available =>
        {
            if (!available)
            {
                CanvasManager.instance?.ToastMessage(TandrelUtil.TOAST_MESSAGE_AD, null);
                return;
            }
            if (remoteManager?.FeverModeHasPreview ?? true)
            {
                fever?.StartFever(true);
                game.Invoke(() => game.ShowRewardedAD(ADType.FeverRewardADButton, null, null), PreviewAdDelay);
            }
            else
            {
                game.ShowRewardedAD(ADType.FeverRewardADButton, null, null);
            }
            Destroy(Holder);
        });
    }

    private SceneObject Holder => Transform.Parent?.SceneObject ?? SceneObject;
}
