using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using ManeDash.Platform.UI.Tweens;
using CoinBurst = ManeDash.Game.Rewards.Panels.CoinAnimation;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>
/// The chest panel, opened after the finish when a level's key completes a set of three. Three keys open three
/// chests of a little money each; on the first panel ever one of them may hold the best prize, a shop item not
/// owned yet. A rewarded video opens all the others.
/// </summary>
public sealed partial class KeyPanelController : Singleton<KeyPanelController>
{
    public const string FIRST_KEY_PANEL = "FirstKeyPanel";
    public const string FIRST_KEY_PANEL_SHOWN = "False";
    public const string UNEXPECTED_REMOTE = "Unexcected Remote";
    public const int KEYS = 3;
    public const int BEST_PRIZE_MONEY = 100;
    public const float KEY_ROW_HIDE_DELAY = 1f;
    public const float OPEN_ALL_PULSE = 0.05f;
    public const float PULSE_TIME = 1f;
    public const float COIN_COUNT_TIME = 0.75f;
    public const float CONTINUE_COUNT_TIME = 1f;

    public static readonly int[] DefaultChances = [50, 75, 100];

    public int keyCount;
    public SceneObject? keyBase;
    public Template? coinBurstTemplate;
    public SceneObject? prizeEndGO;
    public Transform? boxTransform;
    public Transform? openAllButtonTransform;
    public Transform? continueButtonTransform;
    public UiText? moneyText;
    public UiText? tapChest;
    public Image? bestPrize;
    public bool isAllowPrize;
    public bool isPrized;
    public Sprite? bestPrizeSprite;
    public GameManager? gameManager;
    public OpenInfo? openInfo;
    public ChestButton[] chestButtons = [];
    public int[] firstChestPrizeProbability = new int[KEYS];

    /// <summary>The picture of a prize by its shop kind (indexed by <see cref="ShopType"/>), until items have pictures of their own.</summary>
    public Sprite?[] prizeKindSprites = [];

    /// <summary>Draws a whole number from 0 up to the given bound (exclusive); the engine's random generator when not set.</summary>
    public Func<int, int>? draw;

    private int LoseButtonDelay => RemoteManager.instance?.LoseButtonDelay
        ?? RemoteManager.Service.GetInt(RemoteManager.PROGRESS_LOSEBUTTON_WAITING_TIME, 3);

    protected override void Start()
    {
        gameManager = GameManager.instance;
        gameManager?.SetStatusDirectly(GameStatus.ChestPanel);
        isAllowPrize = false;

        firstChestPrizeProbability = PrizeChances();
        if (Draw(100) < firstChestPrizeProbability[0])
            PlacePrize();

        keyCount = KEYS;
        UpdateMoney();

        openInfo = ShopPrefManager.GetRandomProduct();
        if (openInfo is not null)
        {
            bestPrizeSprite = SpriteOf(openInfo);
            if (bestPrize is not null)
            {
                bestPrize.Sprite = bestPrizeSprite;
                bestPrize.Enabled = true;
            }
            prizeEndGO?.SetActive(false);
        }
        else
        {
            prizeEndGO?.SetActive(true);
            if (bestPrize is not null)
                bestPrize.Enabled = false;
        }

        chestButtons = GetComponentsInChildren<ChestButton>(includeInactive: true);
        if (ScreenLayout.Current == ScreenKind.Tablet)
            LayOutForTablet();

        UpdateKeyBase();
        keyBase?.SetActive(true);
        tapChest?.SceneObject.SetActive(true);
        openAllButtonTransform?.SceneObject.SetActive(false);
        continueButtonTransform?.SceneObject.SetActive(false);
    }

    /// <summary>Spends a key on <paramref name="chest"/>; false when none is left.</summary>
    public bool OpenChest(ChestButton chest)
    {
        if (keyCount <= 0)
            return false;
        // Opening a chest spends the stored set: the key of this level is counted again when the player moves on.
        PrefManager.ResetKeyCount();
        tapChest?.SceneObject.SetActive(false);
        keyCount--;
        UpdateKeyBase();
        if (keyCount == 0)
        {
            Invoke(ShowOpenAll, KEY_ROW_HIDE_DELAY);
            Invoke(() => continueButtonTransform?.SceneObject.SetActive(true), LoseButtonDelay);
        }
        return true;
    }

    /// <summary>After a tap: while keys remain, the next chest may be given the best prize by its chance.</summary>
    public void UpdateProbability()
    {
        if (keyCount <= 0 || keyCount > KEYS)
            return;
        if (Draw(100) < firstChestPrizeProbability[KEYS - keyCount])
            PlacePrize();
    }

    public void UpdateMoney()
    {
        if (moneyText is not null)
            moneyText.Content = PrefManager.GetMoney().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows one key icon per key left.</summary>
    public void UpdateKeyBase()
    {
        if (keyBase is null)
            return;
        var icons = keyBase.Transform.Children.ToList();
        for (int i = 0; i < icons.Count; i++)
            icons[i].SceneObject.SetActive(i < keyCount);
    }

    /// <summary>A burst of coins from <paramref name="start"/> (the panel itself when null) to the panel's money counter.</summary>
    public void CoinAnimation(Transform? start)
    {
        var burst = coinBurstTemplate?.Instantiate(Transform).GetComponent<CoinBurst>();
        if (burst is null)
        {
            UpdateMoneyUI(COIN_COUNT_TIME, 0f);
            return;
        }
        burst.targetTransform ??= moneyText?.Transform;
        burst.AnimateCoin(start ?? Transform);
    }

    /// <summary>After <paramref name="delay"/> seconds, counts the panel's money from the number shown to the stored money.</summary>
    public void UpdateMoneyUI(float time, float delay)
    {
        if (moneyText is not { } text)
            return;
        Invoke(() => text.DOCounter(PrefManager.GetMoney(), time).SetEase(Ease.Linear), delay);
    }

    /// <summary>Pays a chest: reported as a transaction from the chests, then credited.</summary>
    public void Pay(int amount)
    {
        Analytics_Init.instance?.TransactionEvent(EventInfoType.diamond, amount, PrefManager.GetMoney() + amount, EventInfoType.chest);
        PrefManager.ChangeMoney(amount);
    }

    /// <summary>The chances, in percent, of the best prize for the 1st, 2nd and 3rd chest; only the first panel ever has any.</summary>
    public int[] PrizeChances()
    {
        var store = SceneObject.Engine.Store;
        if (store.HasKey(FIRST_KEY_PANEL))
            return new int[KEYS];
        store.SetString(FIRST_KEY_PANEL, FIRST_KEY_PANEL_SHOWN);
        int[] remote = RemoteManager.instance?.GetChestProbability()
            ?? RemoteManager.SplitRemoteStringToInt(RemoteManager.Service.GetString(RemoteManager.CHEST_PROBABILITY, "50-75-100"));
        if (remote.Length < KEYS)
        {
            Log.PlatformError(UNEXPECTED_REMOTE);
            return [.. DefaultChances];
        }
        return remote[..KEYS];
    }

    internal int Draw(int maxExclusive)
    {
        int bound = Math.Max(1, maxExclusive);
        return draw?.Invoke(bound) ?? SceneObject.Engine.Random.Range(0, bound);
    }

    // Once placed, no chance is left in this panel.
    private void PlacePrize()
    {
        isAllowPrize = true;
        Array.Clear(firstChestPrizeProbability);
    }

    private void ShowOpenAll()
    {
        keyBase?.SetActive(false);
        if (openAllButtonTransform is not { } button)
            return;
        button.SceneObject.SetActive(true);
        button.DOKill();
        button.DOScale(button.LocalScale * OPEN_ALL_PULSE, PULSE_TIME).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The item's own shop picture; the picture of its kind when the shop has none for it.</summary>
    private Sprite? SpriteOf(OpenInfo item)
    {
        var own = ShopSprites.Shared.GetSprite(item.shopType, item.name);
        if (!ShopSprites.Shared.IsPlaceholder(own))
            return own;
        int kind = (int)item.shopType;
        return kind >= 0 && kind < prizeKindSprites.Length ? prizeKindSprites[kind] : null;
    }

    private void LayOutForTablet()
    {
        Place(boxTransform, 133f, 0.75f);
        Place(continueButtonTransform, -49f, 0.75f);
        Place(openAllButtonTransform, 372.5f, 0.9f);
    }

    private static void Place(Transform? t, float y, float scale)
    {
        if (t is not RectTransform rect)
            return;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        rect.LocalScale = new Vector3(scale, scale, scale);
    }
}
