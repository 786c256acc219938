using ManeDash.Game.Levels;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Flow.Preferences;

/// <summary>
/// The game's progress and settings in the engine's key-value store. Nothing is cached: every read goes to the store
/// and every write straight into it, so a value written anywhere is seen everywhere at once.
/// </summary>
public static class PrefManager
{
    public const string START_LONGER_PURCHASE_ARRAY_INDEX = "StartLongerPurchaseArrayIndex";
    public const string NO_LANGUAGE = "None";
    public const int MaxVolume = 100;

    // The remote defaults, for a read made while no RemoteManager is in the scene.
    private const int DefaultShopUnlockItemPrice = 600;
    private const int DefaultGiftOpenLevel = 5;

    private static IKeyValueStore Store => Engine.Current.Store;

    private static int GiftOpenLevel => RemoteManager.instance?.GiftOpenLevel ?? DefaultGiftOpenLevel;

    /// <summary>Levels count from 1; a stored number below that (a hand-edited file) plays as level 1.</summary>
    public static int GetLevel() => Math.Max(1, Store.GetInt(TandrelUtil.PKEY_LEVEL, 1));

    public static void SetLevel(int level) => Store.SetInt(TandrelUtil.PKEY_LEVEL, level);

    public static void ResetLevel() => SetLevel(1);

    public static void IncrementLevel() => SetLevel(Add(GetLevel(), 1));

    public static void DecrementLevel() => SetLevel(Math.Max(GetLevel() - 1, 1));

    public static int GetLevelCount() => Engine.Current.Resources.LoadAll<LevelScriptable>(TandrelUtil.LEVELS).Length;

    /// <summary>Money covers a random unlock in the shop (<c>ShopUnlockItemPrice</c>, 600 by default).</summary>
    public static bool HasEnoughMoneyForShop() => GetMoney() >= (RemoteManager.instance?.ShopUnlockItemPrice ?? DefaultShopUnlockItemPrice);

    public static int GetMoney() => Store.GetInt(TandrelUtil.PKEY_MONEY, 0);

    public static void SetMoney(int money) => Store.SetInt(TandrelUtil.PKEY_MONEY, money);

    /// <summary>No lower bound: callers check the balance before they spend. A balance at the int limit stays there, never wraps.</summary>
    public static void ChangeMoney(int delta) => SetMoney(Add(GetMoney(), delta));

    public static int GetForceQuit() => Store.GetInt(TandrelUtil.FORCE_QUIT, 1);

    public static void SetForceQuit(int value) => Store.SetInt(TandrelUtil.FORCE_QUIT, value);

    public static int GetSound() => Store.GetInt(TandrelUtil.PKEY_SOUND, 1);

    public static void SetSound(int value) => Store.SetInt(TandrelUtil.PKEY_SOUND, value);

    public static int GetMusic() => Store.GetInt(TandrelUtil.PKEY_MUSIC, 1);

    public static void SetMusic(int value) => Store.SetInt(TandrelUtil.PKEY_MUSIC, value);

    public static int GetVibration() => Store.GetInt(TandrelUtil.PKEY_VIBRATION, 1);

    public static void SetVibration(int value) => Store.SetInt(TandrelUtil.PKEY_VIBRATION, value);

    /// <summary>1 when the player asked for less motion: no camera shake.</summary>
    public static int GetReducedMotion() => Store.GetInt(TandrelUtil.PKEY_REDUCED_MOTION, 0);

    public static void SetReducedMotion(int value) => Store.SetInt(TandrelUtil.PKEY_REDUCED_MOTION, value);

    /// <summary>The player's music volume in percent (100 by default), over the game's own volume steps.</summary>
    public static int GetMusicVolume() => Math.Clamp(Store.GetInt(TandrelUtil.PKEY_MUSIC_VOLUME, MaxVolume), 0, MaxVolume);

    public static void SetMusicVolume(int percent) => Store.SetInt(TandrelUtil.PKEY_MUSIC_VOLUME, Math.Clamp(percent, 0, MaxVolume));

    /// <summary>The player's sound-effects volume in percent (100 by default).</summary>
    public static int GetEffectsVolume() => Math.Clamp(Store.GetInt(TandrelUtil.PKEY_EFFECTS_VOLUME, MaxVolume), 0, MaxVolume);

    public static void SetEffectsVolume(int percent) => Store.SetInt(TandrelUtil.PKEY_EFFECTS_VOLUME, Math.Clamp(percent, 0, MaxVolume));

    public static bool IsNoADPurchased() => Store.GetInt(TandrelUtil.PKEY_NO_AD_PURCHASE, 0) == 1;

    public static void SetNoAdPurchase(int value) => Store.SetInt(TandrelUtil.PKEY_NO_AD_PURCHASE, value);

    public static int GetHighScore() => Store.GetInt(TandrelUtil.PKEY_HIGH_SCORE, -1);

    public static void SetHighScore(int score) => Store.SetInt(TandrelUtil.PKEY_HIGH_SCORE, score);

    public static int GetStartLongerPurchaseArrayIndex() => Store.GetInt(START_LONGER_PURCHASE_ARRAY_INDEX, 0);

    public static void SetStartLongerPurchaseArrayIndex(int index) => Store.SetInt(START_LONGER_PURCHASE_ARRAY_INDEX, index);

    public static void IncrementStartLongerPurchaseArrayIndex() => SetStartLongerPurchaseArrayIndex(Add(GetStartLongerPurchaseArrayIndex(), 1));

    public static bool IsByPass() => Store.GetInt(TandrelUtil.PKEY_BYPASS, 0) == 1;

    public static void SetByPass(bool value) => Store.SetInt(TandrelUtil.PKEY_BYPASS, value ? 1 : 0);

    public static string GetLanguage() => Store.GetString(TandrelUtil.LANGUAGE, NO_LANGUAGE);

    public static void SetLanguage(string language) => Store.SetString(TandrelUtil.LANGUAGE, language);

    public static int GetKeyCount() => Store.GetInt(TandrelUtil.KEY, 0);

    public static bool IsFullKey() => GetKeyCount() == 3;

    /// <summary>Two keys held: the next one completes the set.</summary>
    public static bool IsCurrentFullKey() => GetKeyCount() == 2;

    public static void ResetKeyCount() => Store.SetInt(TandrelUtil.KEY, 0);

    public static void IncrementKeyCount() => Store.SetInt(TandrelUtil.KEY, Add(GetKeyCount(), 1));

    public static int GetGiftProgress() => Store.GetInt(TandrelUtil.GIFT_PROGRESS, 0);

    public static void SetGiftProgress(int progress) => Store.SetInt(TandrelUtil.GIFT_PROGRESS, progress);

    public static void ResetGiftProgress() => SetGiftProgress(0);

    public static void IncrementGiftProgress() => SetGiftProgress(Add(GetGiftProgress(), 1));

    /// <summary>Equality on purpose: a progress already past <c>GiftOpenLevel</c> is not a completed gift.</summary>
    public static bool IsGiftProgressCompleted() => GetGiftProgress() == GiftOpenLevel;

    /// <summary>The level number at which the current gift opens: at level 12, five levels a gift and progress 2, level 14.</summary>
    public static int GetGiftLevel() => (int)Math.Clamp((long)GetLevel() + GiftOpenLevel - GetGiftProgress() - 1, int.MinValue, int.MaxValue);

    public static int GetGiftIndex() => Store.GetInt(TandrelUtil.GIFT_INDEX, 0);

    public static void SetGiftIndex(int index) => Store.SetInt(TandrelUtil.GIFT_INDEX, index);

    public static void IncrementGiftIndex() => SetGiftIndex(Add(GetGiftIndex(), 1));

    public static void DecrementGiftIndex() => SetGiftIndex(Add(GetGiftIndex(), -1));

    // Stored counters hold at the int limits: a wrapped level or balance would be a lost one.
    private static int Add(int value, int delta) => (int)Math.Clamp((long)value + delta, int.MinValue, int.MaxValue);
}
