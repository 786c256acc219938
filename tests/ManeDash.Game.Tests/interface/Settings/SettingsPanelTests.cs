/*
 * Plays the settings and pause panels through the launched game: a scripted finger taps elements
 * found by name, and the tests read back game status, time scale, stored settings and labels.
 * Launch starts a PlayerSession and remembers it for Dispose. StartRunning brings a session from
 * the start screen into the run, which the pause tests need first. The panels and the runner are
 * reached through static instances, which belong to the scene loaded last, so they are read only
 * after a launch.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Settings;
using ManeDash.Game.Runner;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Interface.Settings;

public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so this holds just the sessions of the running test.
    /// </summary>
    private readonly List<PlayerSession> sessions = [];

    public void Dispose()
    {
        foreach (var s in sessions)
            s.Dispose();
    }

    /// <summary>
    /// The prefs callback writes to the store before the scene loads, so the game starts with those
    /// settings already in place.
    /// </summary>
    private PlayerSession Launch(Action<ManeDash.Platform.Storage.IKeyValueStore>? prefs = null, bool bot = false)
    {
        var s = new PlayerSession(prefs: prefs, bot: bot);
        sessions.Add(s);
        return s;
    }

    /// <summary>
    /// Presses the finger and leaves it down. A test that taps something next has to release it
    /// first, as Tap presses the same finger again.
    /// </summary>
    private static void StartRunning(PlayerSession s)
    {
        double t = s.Engine.Time.UnscaledTime + 0.05;
        s.Finger.Press(t, new Vector2(540f, 700f));
        s.Host.Seconds(0.6);
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
    }

    private static float RunnerZ => PlayerController.instance!.Transform.Position.Z;

    [Fact]
    public void TheGearOpensThePanelPausedAndClosingItGoesBackIntoTheRun()
    {
        var s = Launch();
        StartRunning(s);
        // Released at +0.01, ahead of the press that Tap schedules at +0.02, so the finger's
        // events stay in order.
        s.Finger.Release(s.Engine.Time.UnscaledTime + 0.01);
        var gear = s.Find("SettingsButton");
        Assert.True(gear.ActiveInHierarchy);

        s.Tap(gear);
        var panel = SettingPanelController.instance!;
        Assert.True(panel.IsOpen);
        Assert.True(s.Find("SettingMenu").ActiveInHierarchy);
        Assert.Equal(GameStatus.SettingPanel, s.Game.ActiveStatus);
        Assert.Equal(0f, s.Engine.Time.TimeScale);
        float z = RunnerZ;
        s.Host.Seconds(1);
        // Exact equality is intended: with the time scale at 0 the runner must not move at all
        // during this second.
        Assert.Equal(z, RunnerZ);

        // Tap schedules by unscaled time, so it still lands while the game's time stands still.
        s.Tap(s.Find("Close"));
        Assert.False(panel.IsOpen);
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheSwitchesAreStoredLabelledAndReportedAndTheTextsFollowTheLanguage()
    {
        var s = Launch();
        s.Tap(s.Find("SettingsButton"));
        var panel = SettingPanelController.instance!;
        Assert.Equal(TandrelUtil.ON_TEXT, panel.soundText!.Content);

        s.Tap(s.Find("SoundButton"));
        s.Tap(s.Find("VibrationButton"));
        s.Tap(s.Find("ReducedMotionButton"));

        // Each default is the opposite of the expected value, so a setting that was never written
        // fails instead of passing by its default.
        Assert.Equal(0, s.Engine.Store.GetInt("Sound", 1));
        Assert.Equal(0, s.Engine.Store.GetInt("Vibration", 1));
        Assert.Equal(1, s.Engine.Store.GetInt("ReducedMotion", 0));
        Assert.Equal(TandrelUtil.OFF_TEXT, panel.soundText.Content);
        Assert.Equal(TandrelUtil.OFF_TEXT, panel.vibrationText!.Content);
        Assert.Equal(TandrelUtil.ON_TEXT, panel.reducedMotionText!.Content);
        Assert.Same(panel.soundOffSprite, panel.soundButton!.Sprite);
        // The switch must reach the haptics service itself, not just the store and the label.
        Assert.False(s.Haptics.Enabled);
        string analytics = s.AnalyticsText();
        // The event name holds the state after the tap and the level number, here "off" and 1.
        Assert.Contains("\"event\":\"sound_button_off_tapped_lvl_1\"", analytics, StringComparison.Ordinal);
        Assert.Contains("\"event\":\"vibration_button_off_tapped_lvl_1\"", analytics, StringComparison.Ordinal);
        // Pins the English wording as well; the checks above only compare the label with the
        // game's own constant.
        Assert.Equal("OFF", panel.soundText.Content);
    }

    [Fact]
    public void ALanguageChangeWritesTheSwitchLabelsAgain()
    {
        var s = Launch();
        s.Tap(s.Find("SettingsButton"));
        var panel = SettingPanelController.instance!;
        Assert.Equal("ON", panel.soundText!.Content);

        // The panel is already open at this point, so its labels have to change without being
        // opened again.
        ManeDash.Game.Interface.Localization.LanguageInitializer.instance!.UpdateDebugLanguage("German");

        Assert.Equal("AN", panel.soundText.Content);
        Assert.Equal("AUS", panel.reducedMotionText!.Content);
        Assert.Equal("EINSTELLUNGEN", s.Find("Title").GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Turkish")]
    public void NoLabelOfTheCardRunsIntoAButtonBesideIt(string language)
    {
        var s = Launch();
        ManeDash.Game.Interface.Localization.LanguageInitializer.instance!.UpdateDebugLanguage(language);
        s.Tap(s.Find("SettingsButton"));
        var card = s.Find("SettingMenu").Transform.Find("Card")!;
        var buttons = card.SceneObject.GetComponentsInChildren<Button>().Select(b => b.Transform).ToList();
        var labels = card.SceneObject.GetComponentsInChildren<Text>().Where(t => t.Content.Length > 0).ToList();
        // Proves that the search reached the card's labels; an empty list would pass both checks
        // below without testing anything.
        Assert.Contains(labels, l => l.SceneObject.Name == "MusicVolumeLabel");

        // A best-fit label stays inside its box, so a box clear of the buttons keeps a long word off them.
        var clashes = (from label in labels
                       from button in buttons
                       where !label.Transform.IsChildOf(button)
                       let overlap = label.Transform.Rect().ScreenRect.Intersect(button.Rect().ScreenRect)
                       where overlap.Width > 0.5f && overlap.Height > 0.5f
                       select $"{label.SceneObject.Name} \"{label.Content}\" over {button.SceneObject.Name}").Distinct().ToList();
        // A button's own caption is skipped because it is a child of that button. Overlaps of up
        // to half a unit in width or height are tolerated.
        Assert.True(clashes.Count == 0, string.Join(", ", clashes));
        // PreferredWidth is scaled from the nominal font size to the one best fit chose. A label
        // 300 wide at size 40 that is drawn at 30 counts as 300 * 30 / 40 = 225, which must fit
        // its box.
        var overflowing = labels.Where(l => l.PreferredWidth * l.ResolvedFontSize / l.FontSize > l.Transform.Rect().Rect.Width + 0.5f)
            .Select(l => $"{l.SceneObject.Name} \"{l.Content}\"").ToList();
        Assert.True(overflowing.Count == 0, string.Join(", ", overflowing));
    }

    [Fact]
    public void RestartReloadsTheLevelStraightIntoTheRunAndExitBackToTheStartScreen()
    {
        var s = Launch();
        s.Tap(s.Find("SettingsButton"));
        s.Tap(s.Find("Restart"));
        s.Host.Frames(5);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        // The run begins with no press from the finger, unlike a normal start through
        // StartRunning.
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
        // The flag must not stay at 1 once the run has begun; a missing key reads as 0 and passes.
        Assert.False(s.Engine.Store.GetInt("Bypass", 0) == 1);

        s.Tap(s.Find("SettingsButton"));
        s.Tap(s.Find("Exit"));
        s.Host.Frames(5);
        Assert.Equal(GameStatus.Start, s.Game.ActiveStatus);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
    }

    [Fact]
    public void LosingTheFocusPausesTheRunAndEscResumesIt()
    {
        var s = Launch();
        StartRunning(s);
        var app = AppLifecycle.Of(s.Engine);

        app.SetFocused(false);
        s.Host.Frames(2);
        var pause = PausePanelController.instance!;
        Assert.True(pause.IsPaused);
        Assert.True(s.Find("PausePanel").ActiveInHierarchy);
        Assert.Equal(0f, s.Engine.Time.TimeScale);
        float z = RunnerZ;
        s.Host.Seconds(1);
        Assert.Equal(z, RunnerZ);
        var music = ManeDash.Game.Interface.Audio.BGMusicController.instance!.BGMusic!;
        Assert.False(music.IsPlaying);

        // Focus returns before Back is sent, and the checks follow only after both.
        app.SetFocused(true);
        app.Back();
        s.Host.Frames(2);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        Assert.True(music.IsPlaying);
        s.Host.Seconds(0.5);
        // The finger is still down from StartRunning, and the runner must move on from where the
        // pause held it.
        Assert.True(RunnerZ > z);
    }

    [Fact]
    public void EscPausesOpensTheSettingsFromThePauseAndClosesThemAgain()
    {
        var s = Launch();
        StartRunning(s);
        s.Finger.Release(s.Engine.Time.UnscaledTime + 0.01);
        var app = AppLifecycle.Of(s.Engine);
        // Back acts on what is open: it pauses a run, closes the settings into the run, and then
        // pauses again.
        app.Back();
        s.Host.Frames(2);
        Assert.True(PausePanelController.instance!.IsPaused);

        s.Tap(s.Find("Settings"));
        Assert.False(PausePanelController.instance.IsPaused);
        Assert.True(SettingPanelController.instance!.IsOpen);
        // The pause has closed but the settings have taken over, so time must stay stopped in
        // between.
        Assert.Equal(0f, s.Engine.Time.TimeScale);

        app.Back();
        s.Host.Frames(2);
        Assert.False(SettingPanelController.instance.IsOpen);
        Assert.Equal(GameStatus.InGame, s.Game.ActiveStatus);
        Assert.Equal(1f, s.Engine.Time.TimeScale);

        app.Back();
        s.Host.Frames(2);
        s.Tap(s.Find("Quit"));
        Assert.True(app.QuitRequested);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheVibrationSettingSwitchesEveryHapticOfAWholeLevel(int vibration)
    {
        var s = Launch(p => p.SetInt("Vibration", vibration), bot: true);
        s.Host.Until(() => s.Bot!.Results.Count > 0, 120);
        // Leaves time after the bot's result for pulses that come at the end of the level.
        s.Host.Seconds(4);

        // The run with vibration on is the control: it shows that the level does pulse, which
        // gives the empty list in the other case its meaning.
        if (vibration == 1)
        {
            // Pieces, the money stream, and the hair's finish.
            Assert.Contains(HapticPulse.Medium, s.Haptics.Pulses);
            Assert.Contains(HapticPulse.Soft, s.Haptics.Pulses);
        }
        else
        {
            Assert.Empty(s.Haptics.Pulses);
        }
    }
}
