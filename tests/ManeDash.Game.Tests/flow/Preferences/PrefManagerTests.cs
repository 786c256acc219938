/*
 * Pins down the saved-progress rules of PrefManager: the store key and default of each value, and
 * the arithmetic on levels, money, keys and gifts. PrefManager is static, so each test first
 * creates a GameTestHost, whose store the calls then read and write. The two data tables hold
 * delegates that run inside that host. Some tests check the store directly as well, to tell a
 * saved value from a default.
 */
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Flow.Preferences;

public sealed class PrefManagerTests
{
    /// <summary>
    /// The reads are delegates because the table is built outside the test, before its host exists.
    /// The first column is the literal store key, so renaming a key, which would lose players'
    /// saved values, fails here.
    /// </summary>
    public static TheoryData<string, Func<object>, object> FirstLaunchValues => new()
    {
        { "Level", () => PrefManager.GetLevel(), 1 },
        { "Money", () => PrefManager.GetMoney(), 0 },
        { "ForceQuit", () => PrefManager.GetForceQuit(), 1 },
        { "Sound", () => PrefManager.GetSound(), 1 },
        { "Music", () => PrefManager.GetMusic(), 1 },
        { "Vibration", () => PrefManager.GetVibration(), 1 },
        { "HighScore", () => PrefManager.GetHighScore(), -1 },
        { "StartLongerPurchaseArrayIndex", () => PrefManager.GetStartLongerPurchaseArrayIndex(), 0 },
        { "Bypass", () => PrefManager.IsByPass(), false },
        { "NoADPURCHASED", () => PrefManager.IsNoADPurchased(), false },
        { "Key", () => PrefManager.GetKeyCount(), 0 },
        { "GiftProgress", () => PrefManager.GetGiftProgress(), 0 },
        { "GiftIndex", () => PrefManager.GetGiftIndex(), 0 },
        { "Language", () => PrefManager.GetLanguage(), "None" },
    };

    [Theory]
    [MemberData(nameof(FirstLaunchValues))]
    public void AnAbsentKeyReadsAsItsDefault(string key, Func<object> read, object expected)
    {
        using var game = new GameTestHost();

        // Shows that the store starts without the key, so the value read next can only be the
        // default.
        Assert.False(game.Store.HasKey(key));
        Assert.Equal(expected, read());
    }

    /// <summary>
    /// Each expected value differs from the default in the table above, so a write that did nothing
    /// would fail. The increment and decrement rows start from those defaults: GiftIndex goes from
    /// 0 to -1, which shows it has no floor at zero.
    /// </summary>
    public static TheoryData<string, Action, Func<object>, object> Writes => new()
    {
        { "Level", () => PrefManager.SetLevel(7), () => PrefManager.GetLevel(), 7 },
        { "Money", () => PrefManager.SetMoney(250), () => PrefManager.GetMoney(), 250 },
        { "ForceQuit", () => PrefManager.SetForceQuit(0), () => PrefManager.GetForceQuit(), 0 },
        { "Sound", () => PrefManager.SetSound(0), () => PrefManager.GetSound(), 0 },
        { "Music", () => PrefManager.SetMusic(0), () => PrefManager.GetMusic(), 0 },
        { "Vibration", () => PrefManager.SetVibration(0), () => PrefManager.GetVibration(), 0 },
        { "HighScore", () => PrefManager.SetHighScore(40), () => PrefManager.GetHighScore(), 40 },
        { "StartLongerPurchaseArrayIndex", () => PrefManager.IncrementStartLongerPurchaseArrayIndex(), () => PrefManager.GetStartLongerPurchaseArrayIndex(), 1 },
        { "Bypass", () => PrefManager.SetByPass(true), () => PrefManager.IsByPass(), true },
        { "NoADPURCHASED", () => PrefManager.SetNoAdPurchase(1), () => PrefManager.IsNoADPurchased(), true },
        { "Key", () => PrefManager.IncrementKeyCount(), () => PrefManager.GetKeyCount(), 1 },
        { "GiftProgress", () => PrefManager.IncrementGiftProgress(), () => PrefManager.GetGiftProgress(), 1 },
        { "GiftIndex", () => PrefManager.DecrementGiftIndex(), () => PrefManager.GetGiftIndex(), -1 },
        { "Language", () => PrefManager.SetLanguage("German"), () => PrefManager.GetLanguage(), "German" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void AWriteGoesStraightToTheStore(string key, Action write, Func<object> read, object expected)
    {
        using var game = new GameTestHost();

        write();

        // Checked straight after the write, with no frame or explicit save between, so the value
        // must not wait in a buffer.
        Assert.True(game.Store.HasKey(key));
        Assert.Equal(expected, read());
    }

    /// <summary>
    /// Level 1 is the floor: 2 becomes 1, and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(9, 8)]
    public void DecrementLevelNeverGoesBelow1(int level, int expected)
    {
        using var game = new GameTestHost();
        PrefManager.SetLevel(level);

        PrefManager.DecrementLevel();

        Assert.Equal(expected, PrefManager.GetLevel());
    }

    [Fact]
    public void IncrementLevelAndResetLevelMoveTheLevelNumber()
    {
        using var game = new GameTestHost();

        // Nothing has been stored yet, so counting starts at the default of 1 and two increments
        // give 3.
        PrefManager.IncrementLevel();
        PrefManager.IncrementLevel();
        Assert.Equal(3, PrefManager.GetLevel());

        PrefManager.ResetLevel();
        Assert.Equal(1, PrefManager.GetLevel());
    }

    [Fact]
    public void ChangeMoneyMayLeaveANegativeBalance()
    {
        using var game = new GameTestHost();
        PrefManager.SetMoney(100);

        // 100 - 600 is stored as -500 with no clamp, so a caller that must not overdraw has to
        // check the balance beforehand.
        PrefManager.ChangeMoney(-600);

        Assert.Equal(-500, PrefManager.GetMoney());
    }

    /// <summary>
    /// The rows fit level + open level - progress - 1: 12 + 5 - 2 - 1 = 14. The current level
    /// counts as one of the levels still needed, hence the 1 taken off.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 2, 14)]
    [InlineData(1, 5, 0, 5)]
    [InlineData(7, 3, 2, 7)]
    public void GetGiftLevelIsTheLevelAtWhichTheGiftOpens(int level, int giftOpenLevel, int progress, int expected)
    {
        using var game = new GameTestHost();
        // Set before the scene with the RemoteManager loads, so that the manager starts with this
        // value.
        game.Remote().Set(RemoteManager.GIFT_OPEN_LEVEL, giftOpenLevel);
        game.LoadScene(() => new SceneObject("Remote").AddComponent<RemoteManager>());
        PrefManager.SetLevel(level);
        PrefManager.SetGiftProgress(progress);

        Assert.Equal(expected, PrefManager.GetGiftLevel());
    }

    /// <summary>
    /// Only exactly 5 counts as completed when no RemoteManager is in the scene. Progress that
    /// steps past it to 6 reads as not completed, so it has to be tested at each step.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void IsGiftProgressCompletedComparesForEquality(int progress, bool expected)
    {
        using var game = new GameTestHost();
        PrefManager.SetGiftProgress(progress);

        Assert.Equal(expected, PrefManager.IsGiftProgressCompleted());
    }

    /// <summary>
    /// IsFullKey holds at 3 and IsCurrentFullKey at 2, one key short of full. At 4 neither holds,
    /// so the count must be reset once it is full.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    public void FullKeyTestsHoldAtExactlyTheirCount(int keys, bool full, bool currentFull)
    {
        using var game = new GameTestHost();
        // Written under the raw key to reach any count in one step, without repeated increments.
        game.Store.SetInt("Key", keys);

        Assert.Equal(full, PrefManager.IsFullKey());
        Assert.Equal(currentFull, PrefManager.IsCurrentFullKey());
    }

    [Fact]
    public void ResetKeyCountAndResetGiftProgressStoreZero()
    {
        using var game = new GameTestHost();
        PrefManager.IncrementKeyCount();
        PrefManager.SetGiftProgress(4);

        PrefManager.ResetKeyCount();
        PrefManager.ResetGiftProgress();

        // The fallback of -1 tells a stored zero from a deleted key, which a fallback of 0 would
        // hide.
        Assert.Equal(0, game.Store.GetInt("Key", -1));
        Assert.Equal(0, game.Store.GetInt("GiftProgress", -1));
    }

    /// <summary>
    /// The price itself is enough: 600 passes and 599 does not.
    /// </summary>
    [Theory]
    [InlineData(599, false)]
    [InlineData(600, true)]
    public void HasEnoughMoneyForShopComparesWithTheUnlockPrice(int money, bool expected)
    {
        using var game = new GameTestHost();
        PrefManager.SetMoney(money);

        Assert.Equal(expected, PrefManager.HasEnoughMoneyForShop());
    }
}
