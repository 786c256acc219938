/*
 * Runs the level-end sequence from the result of the run to the moment a button is pressed.
 * ActivatePanel sets the game status at once and schedules Open, which picks a card by outcome: a
 * win goes on into ShowWinFields, a loss writes the reason and pops in the fail elements. SetUp
 * has to come before both, so Start and ActivatePanel each call it and a flag lets it work once.
 * PayoutStarted is shared with the button handlers; the delayed claim button and GiftOpened check
 * it so that neither reopens a payment already under way.
 */
using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Tweens;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>
/// The level-end panel: the win card (the gift fill, a rewarded multiply button and, after a wait, the plain claim),
/// the fail card (retry and, after an obstacle death, a rewarded second chance), or the spinning-reward card, and
/// the order in which ads and buttons come.
/// </summary>
public sealed partial class GameEndPanel : Singleton<GameEndPanel>
{
    public const int WIN_PANEL = 0;
    public const int FAIL_PANEL = 1;
    public const int DYNAMIC_WIN_PANEL = 2;
    public const string FAIL_IMAGE = "FailImage";
    public const float FAIL_IMAGE_Y = -113f;
    public const float POP_TIME = 0.35f;
    public const float POP_OVERSHOOT = 3f;
    public const float AD_PULSE = 1.04f;
    public const float AD_PULSE_TIME = 0.75f;
    public const float AD_PULSE_OVERSHOOT = 2f;
    public const string MONEY_SIZE_OPEN = " <size=60>";
    public const float EASE_IN_TIME = 0.28f;
    public const float EASE_IN_FROM = 0.92f;
    public const string MONEY_SIZE_CLOSE = "</size>";

    /// <summary>
    /// Filled by SetUp from this object's direct children in order, so the children must stand as
    /// win, fail, dynamic win to match the three index constants.
    /// </summary>
    public SceneObject[] gameEndPanels = [];
    public UiText? adMultiplierText;
    public UiText? giftProgressCounterText;
    public Image? giftProgressShadow;
    public Image? giftProgressBG;
    public Image? giftProgressFill;
    public RectTransform? bottom;
    public RectTransform? top;
    public RectTransform? middle;
    public UiText? adOfferMoneyText;
    public UiText? getDefaultMoneyText;
    public SceneObject? getMoneyButton;
    public SceneObject? adButton;
    public SceneObject? giftBoxGO;
    public RectTransform? failBottom;
    public RectTransform? failTop;
    public Transform? reTryButton;
    public Transform? failADButton;
    public Transform? failImage;
    public TextUpdater? failReasonText;

    /// <summary>Why the run failed; the fail card says it.</summary>
    public FailReason FailReason { get; set; } = FailReason.HairCut;
    public GameManager? gameManager;
    public RemoteManager? remoteManager;
    public CanvasManager? canvasManager;
    /// <summary>
    /// True until the first ActivatePanel call; it limits SaveLastPlayed to that call, and then
    /// only if the run was lost.
    /// </summary>
    public bool callOne = true;

    private bool setUp;
    /// <summary>
    /// Resting scales, recorded before a tween changes them. A scale read in mid-animation would be
    /// too small, or zero, and would become the new full size.
    /// </summary>
    private readonly Dictionary<Transform, Vector3> authoredScales = [];

    /// <summary>
    /// Both the offer label and the actual payment read this property, so the amount promised and
    /// the amount paid use the same factor. Without a RemoteManager the value comes from the remote
    /// service, with 3 as its default.
    /// </summary>
    private int RewardMultiplier => remoteManager?.GameEndRewardMultiplier
        ?? RemoteManager.Service.GetInt(RemoteManager.GAME_END_REWARD_MULTIPLIER, 3);

    /// <summary>
    /// Decides when an interstitial is requested: false asks for it as the card opens, true leaves
    /// it to the claim and retry buttons, which also require InterToggle.
    /// </summary>
    private bool InterOnGameEnd => remoteManager?.InterOnGameEnd
        ?? RemoteManager.Service.GetBool(RemoteManager.INTERSTITIAL_ON_GAME_END, false);

    private bool InterToggle => remoteManager?.InterToggle
        ?? RemoteManager.Service.GetBool(RemoteManager.INTERSTITIAL_TOGGLE, true);

    protected override void Start() => SetUp();

    /// <summary>Opens the win or fail card after <paramref name="delay"/> seconds; the second chance is offered after obstacle deaths.</summary>
    public void ActivatePanel(bool isGameWin, float delay, bool adButtonActive)
    {
        // The panel may be activated before its own Start has run, and Open needs the card list
        // and managers that this fills in.
        SetUp();
        gameManager?.SetStatusDirectly(GameStatus.GameEndPanel);
        if (callOne)
        {
            callOne = false;
            if (!isGameWin)
                gameManager?.LevelManager?.SaveLastPlayed();
        }
        Invoke(() => Open(isGameWin, adButtonActive), delay);
    }

    public void CloseAllPanels()
    {
        foreach (var panel in gameEndPanels)
            panel?.SetActive(false);
    }

    /// <summary>The blocks' places and sizes for the screen kind; 16:9 phones keep the authored layout.</summary>
    public void LayOut(ScreenKind kind)
    {
        // Only the tablet case changes scales; a null scale leaves the block's size alone. Other
        // screen kinds match no case and keep every position.
        switch (kind)
        {
            case ScreenKind.Tablet:
                Place(top, -155f, 0.7f);
                Place(middle, -418f, 0.7f);
                Place(bottom, 293f, 0.7f);
                Place(failTop, -35f, null);
                Place(failBottom, 383f, 0.85f);
                break;
            case ScreenKind.TallPhone:
                Place(bottom, 549f, null);
                Place(failBottom, 497f, null);
                break;
        }
    }

    /// <summary>The level failed on the failure platform: the fail picture sits lower, over the finish.</summary>
    public void SetFailImagePosition()
    {
        if (Transform.FindDeepChild(FAIL_IMAGE) is RectTransform image)
            image.AnchoredPosition = image.AnchoredPosition with { Y = FAIL_IMAGE_Y };
    }

    private void SetUp()
    {
        if (setUp)
            return;
        setUp = true;
        gameManager ??= GameManager.instance;
        remoteManager ??= RemoteManager.instance;
        canvasManager ??= CanvasManager.instance;
        // The list is taken once, before Open moves the money area under this same parent, so that
        // extra child cannot shift the card indices.
        gameEndPanels = [.. Transform.Children.Select(c => c.SceneObject)];
        CloseAllPanels();
        foreach (var t in new[] { failImage, reTryButton, failADButton })
            if (t is not null)
                authoredScales[t] = t.LocalScale;
        LayOut(ScreenLayout.Current);
    }

    /// <summary>
    /// Runs after the delay, so FailReason is read here and can still be set between ActivatePanel
    /// and this moment.
    /// </summary>
    private void Open(bool isGameWin, bool adButtonActive)
    {
        if (!InterOnGameEnd)
            gameManager?.ShowInter(ADType.None, null);
        int index = isGameWin ? WIN_PANEL : FAIL_PANEL;
        if (isGameWin && (remoteManager?.IsDynamicRewardedLevel() ?? false))
            index = DYNAMIC_WIN_PANEL;
        // With fewer children than the index needs, no card is shown, but the remaining win or
        // fail steps still run.
        if (index < gameEndPanels.Length)
        {
            gameEndPanels[index].SetActive(true);
            EaseIn(gameEndPanels[index]);
        }

        if (isGameWin)
        {
            if (gameManager?.TakedOnLaneItem is not null)
                canvasManager?.ShowroomPanel();
            canvasManager?.ControlShopButton(true);
            if (index < gameEndPanels.Length)
            {
                var panel = gameEndPanels[index].Transform;
                // The money area becomes a sibling of the card while the shop button becomes its
                // child, so only the shop button follows the card's fade, scale and visibility.
                // Keeping world positions stops either from jumping.
                canvasManager?.moneyArea?.Transform.SetParent(panel.Parent, worldPositionStays: true);
                canvasManager?.shopButtonGO?.Transform.SetParent(panel, worldPositionStays: true);
            }
            WarningIcon.instance?.ControlWarningIcon();
            ShowWinFields();
            return;
        }

        if (failReasonText is not null)
        {
            failReasonText.textName = FailReasonText.Of(FailReason);
            failReasonText.UpdateText();
        }
        Grow(failImage);
        Grow(reTryButton);
        if (adButtonActive)
            Grow(failADButton);
        else
            failADButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Fills the win card and times its buttons. The claim button starts hidden and is revealed
    /// later, leaving the multiply offer alone at first.
    /// </summary>
    private void ShowWinFields()
    {
        getMoneyButton?.SetActive(false);
        int multiplier = RewardMultiplier;
        if (adMultiplierText is not null)
            adMultiplierText.Content = TandrelUtil.X_TEXT + multiplier.ToString(CultureInfo.InvariantCulture);

        var step = GiftProgressAnimation.Play(this, giftProgressShadow, giftProgressBG, giftProgressFill, giftProgressCounterText, giftBoxGO,
            withSound: true, onOpened: GiftOpened);
        // When this step completes the gift, the buttons stay locked until GiftOpened releases
        // them. The claim button is hidden at this point, but SetMoneyButtons also looks through
        // inactive objects and so locks it too.
        if (step.Completes)
        {
            SetMoneyButtons(false);
            canvasManager?.ControlShopButton(false);
        }

        int money = gameManager?.GameWinMoney ?? 0;
        if (getDefaultMoneyText is not null)
            getDefaultMoneyText.Content = money.ToString(CultureInfo.InvariantCulture);
        if (adOfferMoneyText is not null)
            adOfferMoneyText.Content = OfferText(money, multiplier);

        if (adButton is not null)
        {
            var t = adButton.Transform;
            // Swings without end between the current scale and 1.04 times it: a scale of 1 grows
            // to 1.04 in 0.75 seconds, then returns.
            t.DOScale(t.LocalScale * AD_PULSE, AD_PULSE_TIME).SetEase(Ease.OutBack, AD_PULSE_OVERSHOOT).SetLoops(-1, LoopType.Yoyo);
        }
        float wait = remoteManager?.GetButtonWaitingTime ?? RemoteManager.Service.GetInt(RemoteManager.GET_BUTTON_WAITING_TIME, 2);
        Invoke(() =>
        {
            // If the multiplied payment began during the wait, the plain claim must stay hidden.
            if (!PayoutStarted)
                getMoneyButton?.SetActive(true);
        }, wait);
    }

    /// <summary>The multiply button's label: the claim word and the multiplied amount, larger.</summary>
    public static string OfferText(int money, int multiplier) =>
        TandrelUtil.CLAIM + MONEY_SIZE_OPEN + (money * multiplier).ToString(CultureInfo.InvariantCulture) + MONEY_SIZE_CLOSE;

    /// <summary>
    /// Undoes the lock set in ShowWinFields, unless a payment has started meanwhile; that lock has
    /// to hold until the level moves on.
    /// </summary>
    private void GiftOpened()
    {
        canvasManager?.ShowroomPanel();
        if (!PayoutStarted)
        {
            SetMoneyButtons(true);
            canvasManager?.ControlShopButton(true);
        }
        giftBoxGO?.Transform.Parent?.SceneObject.SetActive(false);
    }

    /// <summary>A card fades in and settles from a little smaller, rather than appearing at once.</summary>
    public void EaseIn(SceneObject panel)
    {
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        var t = panel.Transform;
        // Earlier tweens on the same targets would fight the new ones over alpha and scale.
        Tweens.Kill(t);
        Tweens.Kill(group);
        group.Alpha = 0f;
        group.DOFade(1f, EASE_IN_TIME).SetEase(Ease.OutQuad);
        // The full size is stored on the first opening only. Reading it again in mid-animation
        // would compound the shrink: 0.92 of 0.92 is about 0.85.
        if (!authoredScales.TryGetValue(t, out var full))
            authoredScales[t] = full = t.LocalScale;
        t.LocalScale = full * EASE_IN_FROM;
        t.DOScale(full, EASE_IN_TIME).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Pops an element from nothing to its recorded size, overshooting before it settles. The size
    /// is fetched before the scale is zeroed, since the fallback reads the live scale.
    /// </summary>
    private void Grow(Transform? t)
    {
        if (t is null)
            return;
        var full = authoredScales.TryGetValue(t, out var s) ? s : t.LocalScale;
        t.SceneObject.SetActive(true);
        t.LocalScale = Vector3.Zero;
        t.DOScale(full, POP_TIME).SetEase(Ease.OutBack, POP_OVERSHOOT);
    }

    /// <summary>
    /// Changes only the vertical anchor position, keeping X, and scales evenly in X and Y when a
    /// scale is given.
    /// </summary>
    private static void Place(RectTransform? rect, float y, float? scale)
    {
        if (rect is null)
            return;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        if (scale is { } s)
            rect.LocalScale = new Vector3(s, s, 1f);
    }
}
