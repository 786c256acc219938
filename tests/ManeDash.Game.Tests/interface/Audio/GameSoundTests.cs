/*
 * Plays whole game sessions against a recording audio backend and checks which clips play, how
 * loud they are and when the music pauses. Launch stores the sound and music switches, registers
 * the backend and returns it with the session. A test then lets the bot play or works the settings
 * itself, and reads the recorded plays. A play's volume and pause state follow later changes, so
 * the same record is read again after each step.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Settings;
using ManeDash.Game.Runner;
using ManeDash.Game.Tests.Interface.Settings;
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Tests.Interface.Audio;

public sealed class GameSoundTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this holds only one test's
    /// sessions, and Dispose ends them even when an assertion fails.
    /// </summary>
    private readonly List<PlayerSession> sessions = [];

    public void Dispose()
    {
        foreach (var s in sessions)
            s.Dispose();
    }

    private (PlayerSession Session, RecordingAudioBackend Sound) Launch(int sound = 1, int music = 1, bool bot = true)
    {
        var backend = new RecordingAudioBackend();
        var session = new PlayerSession(prefs: p =>
        {
            p.SetInt("Sound", sound);
            p.SetInt("Music", music);
        }, services: e => e.Services.Register<IAudioBackend>(backend), bot: bot);
        sessions.Add(session);
        return (session, backend);
    }

    // The bot plays: it starts the run and steers for the pieces.
    private static void Run(PlayerSession s, double seconds) => s.Host.Seconds(seconds);

    [Fact]
    public void TheMusicLoopsAtTheVolumeOfEachStatusAndThePiecesChimeAtTheEffectsVolume()
    {
        var (s, sound) = Launch();
        var music = Assert.Single(sound.Of("BGMusic"));
        Assert.True(music.Loop);
        Assert.Equal(GameManager.StartMusicVolume, music.Volumes[0], 3);

        Run(s, 3);
        Assert.Contains(GameManager.RunMusicVolume, music.Volumes);
        var chimes = sound.Of("Collect").ToList();
        // Assert.All passes on an empty list, so this check is what proves that pieces chimed.
        Assert.NotEmpty(chimes);
        Assert.All(chimes, c => Assert.Equal(1f, c.Volume, 3));

        // The settings quieten it; the run afterwards gives back the run's volume.
        SettingPanelController.instance!.ActivateSettingPanel();
        s.Host.Frames(2);
        Assert.Equal(GameManager.QuietMusicVolume, music.Volume, 3);
        SettingPanelController.instance.ClosePopUpButton();
        s.Host.Frames(2);
        Assert.Equal(GameManager.RunMusicVolume, music.Volume, 3);

        // The finish fades it to the quiet step over half a second of real time.
        s.Game.ActiveStatus = GameStatus.Finish;
        // Halfway through the fade the volume must lie strictly between the two levels; after 0.25
        // + 0.4 = 0.65 seconds the fade is over.
        s.Host.Seconds(0.25);
        Assert.InRange(music.Volume, GameManager.QuietMusicVolume + 0.01f, GameManager.RunMusicVolume - 0.01f);
        s.Host.Seconds(0.4);
        Assert.Equal(GameManager.QuietMusicVolume, music.Volume, 3);
        // There is still a single play, so the changes adjusted the running music and did not
        // start it again.
        Assert.Single(sound.Of("BGMusic"));
    }

    [Fact]
    public void ThePlayerVolumesScaleWhatIsHeard()
    {
        var (s, sound) = Launch();
        var panel = SettingPanelController.instance!;
        panel.ActivateSettingPanel();
        // Five steps down leave half the music volume and seven leave 0.3 of the effects, so a
        // step is a tenth. The player's volume multiplies the level of the current status and does
        // not replace it.
        panel.MusicVolumeButton(-5);
        panel.EffectsVolumeButton(-7);
        panel.ClosePopUpButton();

        Run(s, 3);

        var music = Assert.Single(sound.Of("BGMusic"));
        Assert.Equal(GameManager.RunMusicVolume * 0.5f, music.Volume, 3);
        Assert.All(sound.Of("Collect"), c => Assert.Equal(0.3f, c.Volume, 3));
        Assert.NotEmpty(sound.Of("Collect"));
    }

    [Fact]
    public void WithTheSoundOffNoEffectPlaysAndTheListenerIsSilent()
    {
        var (s, sound) = Launch(sound: 0);
        Run(s, 3);

        // Pieces were collected, so the missing chimes are not due to an idle run.
        Assert.True(ManeDash.Game.Runner.PlayerController.instance!.CollectedTotalHairCount > 0);
        Assert.DoesNotContain(sound.Plays, p => p.Clip != "BGMusic");
        Assert.Equal(0f, sound.MasterVolume);

    }

    [Fact]
    public void WithTheSoundOffTheButtonsAreSilentButTheGearStillClicks()
    {
        // The bot stays off so that it does not start the run while the test is tapping.
        var (s, sound) = Launch(sound: 0, bot: false);

        s.Tap(s.Find("SettingsButton"));
        s.Tap(s.Find("MusicButton"));

        // Two taps but one click: the gear sounds, and the music button does not.
        Assert.Single(sound.Of("GeneralButton"));
        // The fallback is 1, so reading 0 proves that the silent tap still switched the music off.
        Assert.Equal(0, s.Engine.Store.GetInt("Music", 1));
    }

    [Fact]
    public void WithTheMusicOffNoMusicPlaysButThePiecesStillChime()
    {
        var (s, sound) = Launch(music: 0);
        Run(s, 3);

        Assert.Empty(sound.Of("BGMusic"));
        Assert.NotEmpty(sound.Of("Collect"));
        // The music switch leaves the listener at full volume, whereas the sound switch takes it
        // to 0.
        Assert.Equal(1f, sound.MasterVolume);
    }

    [Fact]
    public void SwitchingTheMusicOffPausesItAtOnceAndOnAgainPlaysItAtTheNextRun()
    {
        var (s, sound) = Launch();
        var panel = SettingPanelController.instance!;
        panel.ActivateSettingPanel();
        panel.MusicButton();
        var music = Assert.Single(sound.Of("BGMusic"));
        Assert.True(music.Paused);
        Assert.Equal(0, s.Engine.Store.GetInt("Music", 1));

        panel.MusicButton();
        // Switching back on does not resume the music by itself; it plays again only once the
        // panel is closed and the run goes on.
        Assert.True(music.Paused);
        panel.ClosePopUpButton();
        Run(s, 1);
        Assert.False(music.Paused);
        Assert.Contains("music_button_off_tapped", s.AnalyticsText(), StringComparison.Ordinal);
        Assert.Contains("music_button_on_tapped", s.AnalyticsText(), StringComparison.Ordinal);
    }
}
