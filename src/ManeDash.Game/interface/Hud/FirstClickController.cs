using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Services.Ads;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI.Events;

namespace ManeDash.Game.Interface.Hud;

/// <summary>
/// The start screen's touch area: the first press on it starts the run. After a restart from the settings panel the
/// run starts at once instead.
/// </summary>
public sealed class FirstClickController : Behaviour, IPointerDownHandler
{
    public InfiniteHandAnim? infiniteHand;
    public CanvasManager? canvasManager;
    public bool canClick;

    protected override void Start()
    {
        canvasManager ??= CanvasManager.instance;
        infiniteHand ??= InfiniteHandAnim.instance;
        if (PrefManager.IsByPass())
        {
            PrefManager.SetByPass(false);
            StartRun();
        }
        else
        {
            canvasManager?.SwipeToPlayControl(true);
        }
        AdvertisementManager.Instance?.Init();
        infiniteHand?.PlayAnimation(true, HandAnims.Infinty);
        canClick = true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (canClick)
            StartRun();
    }

    private void StartRun()
    {
        if (GameManager.instance is { } game)
            game.ActiveStatus = GameStatus.InGame;
        SceneObject.SetActive(false);
    }
}
