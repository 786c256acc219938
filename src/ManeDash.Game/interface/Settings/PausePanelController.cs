using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Audio;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Interface.Settings;

/// <summary>
/// The desktop's pause: Esc (or the gamepad's start button) and losing the window's focus freeze the game behind a
/// panel with resume, settings and quit, and the music waits. Esc again resumes, and closes the settings when they are open.
/// </summary>
public sealed class PausePanelController : Singleton<PausePanelController>
{
    public SceneObject? pausePanel;

    private AppLifecycle? lifecycle;
    private bool backPending;
    private bool focusLost;
    private bool paused;
    private float timeScale = 1f;
    private bool musicWasPlaying;

    public bool IsPaused => paused;

    protected override void OnEnable()
    {
        lifecycle = AppLifecycle.Of(SceneObject.Engine);
        lifecycle.FocusChanged += OnFocusChanged;
        lifecycle.BackRequested += OnBack;
    }

    protected override void OnDisable()
    {
        if (lifecycle is null)
            return;
        lifecycle.FocusChanged -= OnFocusChanged;
        lifecycle.BackRequested -= OnBack;
    }

    // The host reports between frames; the answer waits for this object's own turn in the frame.
    protected override void Update()
    {
        if (focusLost)
        {
            focusLost = false;
            if (!paused && CanPause())
                Pause();
        }
        if (backPending)
        {
            backPending = false;
            if (SettingPanelController.instance is { IsOpen: true } settings)
                settings.ClosePopUpButton();
            else if (paused)
                Resume();
            else if (CanPause())
                Pause();
        }
    }

    public void Pause()
    {
        if (paused)
            return;
        paused = true;
        var time = SceneObject.Engine.Time;
        timeScale = time.TimeScale;
        time.TimeScale = 0f;
        // The cross-promotion sits above every canvas of the game.
        GameManager.instance?.CrossPromo(false);
        // A player who left the window does not want the tune going on behind it.
        var music = BGMusicController.instance?.BGMusic;
        musicWasPlaying = music is { IsPlaying: true };
        if (musicWasPlaying)
            music!.Pause();
        pausePanel?.SetActive(true);
    }

    public void Resume()
    {
        if (!paused)
            return;
        paused = false;
        SceneObject.Engine.Time.TimeScale = timeScale;
        pausePanel?.SetActive(false);
        if (musicWasPlaying)
            BGMusicController.instance?.ControlBGMusic(true);
        musicWasPlaying = false;
        if (GameManager.instance is { ActiveStatus: GameStatus.Start } game)
            game.CrossPromo(!game.debugActive && !PrefManager.IsNoADPurchased());
    }

    /// <summary>Leaves the pause for the settings, which freeze the game themselves and give its time back when they close.</summary>
    public void SettingsButton()
    {
        Resume();
        SettingPanelController.instance?.ActivateSettingPanel();
    }

    public void QuitButton() => AppLifecycle.Of(SceneObject.Engine).Quit();

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
            focusLost = true;
    }

    private void OnBack() => backPending = true;

    // Not over an ad or the settings, which hold the game still already, nor once the run has ended.
    private bool CanPause() =>
        SceneObject.Engine.Services.Find<IAdService>()?.Showing is null
        && SettingPanelController.instance is not { IsOpen: true }
        && GameManager.instance?.ActiveStatus is GameStatus.Start or GameStatus.InGame or null;
}
