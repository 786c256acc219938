/*
 * Runs the settings panel: it turns button presses into stored preferences and keeps the pictures
 * and labels in step with them. Opening saves the engine's time scale and the game's status, then
 * freezes both; closing puts the saved values back, so the two calls must pair up, which the open
 * flag ensures. Restart and exit skip that restore and load the main scene at normal speed.
 * PrefManager holds the lasting state, and UpdatePanelInfo rereads it at each opening. The pause
 * panel reads IsOpen to decide whether Esc closes this panel first.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Purchases;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Services.Review;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Interface.Settings;

/// <summary>
/// The settings panel: opening it freezes the game (time scale 0) and closing it gives back the time scale and the
/// status it interrupted. Sound, music and vibration switches with their pictures and labels, rate, restore purchases,
/// restart and exit; on the desktop also reduced motion and the music and effects volumes.
/// </summary>
public sealed class SettingPanelController : Singleton<SettingPanelController>
{
    /// <summary>How far one press of a volume button moves it, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>
    /// The object closing hides, while opening shows settingPanel. Both must name the same object,
    /// as SettingsBuilder sets them, or the panel would not disappear again.
    /// </summary>
    public SceneObject? settingMenuPanel;
    public Image? soundButton;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public UiText? soundText;
    public Image? musicButton;
    public Sprite? musicOnSprite;
    public Sprite? musicOffSprite;
    public UiText? musicText;
    public Image? vibrateButton;
    public Sprite? vibrateOnSprite;
    public Sprite? vibrateOffSprite;
    public UiText? vibrationText;
    public UiText? restoreButtonText;
    public RectTransform? restoreButtonRect;
    public Button? settingBackGround;
    public SceneObject? settingPanel;
    public string appStoreAppID = "";
    public string googleAppID = "";
    public string appStoreURL = "";
    public string googlePlayURL = "";
    /// <summary>
    /// Follows the sound switch (PrefManager.GetSound), not the music one. The music state has no
    /// field here and is read from the preferences when needed.
    /// </summary>
    public bool isMusicActive = true;
    public bool isHapticActive = true;
    public SceneObject? exitButton;
    /// <summary>
    /// The time scale found at opening, given back at closing. It has meaning only while the panel
    /// is open.
    /// </summary>
    public float timeScale = 1f;
    public Analytics_Init? fbInit;
    /// <summary>
    /// The game status that opening replaced with SettingPanel; like timeScale, it is valid only
    /// while the panel is open.
    /// </summary>
    public GameStatus lastStatus;

    public UiText? reducedMotionText;
    public Image? musicVolumeFill;
    public UiText? musicVolumeText;
    public Image? effectsVolumeFill;
    public UiText? effectsVolumeText;

    /// <summary>
    /// Guards both ends: a second opening would save the frozen values as the ones to restore, and
    /// a stray closing would push old ones into a running game.
    /// </summary>
    private bool open;

    public bool IsOpen => open;

    /// <summary>
    /// Applies the stored switches to the listener, the haptics and the pictures. Only a stored 1
    /// counts as on; any other value is off. The on and off labels are left to UpdatePanelInfo,
    /// which runs when the panel opens.
    /// </summary>
    protected override void OnEnable()
    {
        // A value assigned beforehand is kept. If none is found either, the handlers simply send
        // no events.
        fbInit ??= Analytics_Init.instance;
        if (PrefManager.GetSound() == 1)
        {
            AudioListener.Volume = 1f;
            SetPicture(soundButton, soundOnSprite);
            isMusicActive = true;
        }
        else
        {
            AudioListener.Volume = 0f;
            SetPicture(soundButton, soundOffSprite);
            isMusicActive = false;
        }
        SetPicture(musicButton, PrefManager.GetMusic() == 1 ? musicOnSprite : musicOffSprite);
        isHapticActive = PrefManager.GetVibration() == 1;
        SetPicture(vibrateButton, isHapticActive ? vibrateOnSprite : vibrateOffSprite);
        SwitchHaptics(isHapticActive);
        if (restoreButtonText is not null)
            restoreButtonText.Content = TandrelUtil.RESTORE_PURCHASE_TEXT;
        settingBackGround?.OnClick.AddListener(ClosePopUpButton);
    }

    /// <summary>
    /// Takes back the listener OnEnable added, so switching the component off and on does not leave
    /// the background closing the panel twice.
    /// </summary>
    protected override void OnDisable() => settingBackGround?.OnClick.RemoveListener(ClosePopUpButton);

    /// <summary>Pictures and labels from the stored settings (also after a language change).</summary>
    public void UpdatePanelInfo()
    {
        isMusicActive = PrefManager.GetSound() == 1;
        SetPicture(soundButton, isMusicActive ? soundOnSprite : soundOffSprite);
        SetLabel(soundText, isMusicActive);
        bool music = PrefManager.GetMusic() == 1;
        SetPicture(musicButton, music ? musicOnSprite : musicOffSprite);
        SetLabel(musicText, music);
        isHapticActive = PrefManager.GetVibration() == 1;
        SetPicture(vibrateButton, isHapticActive ? vibrateOnSprite : vibrateOffSprite);
        SetLabel(vibrationText, isHapticActive);
        SwitchHaptics(isHapticActive);
        if (restoreButtonText is not null)
            restoreButtonText.Content = TandrelUtil.RESTORE_PURCHASE_TEXT;
        SetLabel(reducedMotionText, PrefManager.GetReducedMotion() == 1);
        ShowVolume(musicVolumeFill, musicVolumeText, PrefManager.GetMusicVolume());
        ShowVolume(effectsVolumeFill, effectsVolumeText, PrefManager.GetEffectsVolume());
    }

    /// <summary>The gear: freezes the game and shows the panel.</summary>
    public void ActivateSettingPanel()
    {
        if (open)
            return;
        open = true;
        var time = SceneObject.Engine.Time;
        // The old scale must be read before it is set to 0. For example, opening at 0.5 stores
        // 0.5, and closing returns the game to 0.5 rather than to 1.
        timeScale = time.TimeScale;
        time.TimeScale = 0f;
        settingPanel?.SetActive(true);
        UpdatePanelInfo();
        if (GameManager.instance is { } game)
        {
            // Same order as the time scale: save first, then overwrite. Without a GameManager only
            // the time is frozen, and closing skips the status as well.
            lastStatus = game.ActiveStatus;
            game.ActiveStatus = GameStatus.SettingPanel;
        }
    }

    /// <summary>
    /// Reached from the close button, the dimmed background and Esc by way of the pause panel. A
    /// call while closed does nothing.
    /// </summary>
    public void ClosePopUpButton()
    {
        if (!open)
            return;
        open = false;
        SceneObject.Engine.Time.TimeScale = timeScale;
        if (GameManager.instance is { } game)
            game.ActiveStatus = lastStatus;
        settingMenuPanel?.SetActive(false);
    }

    /// <summary>
    /// Flips the field first, so the picture, the label, the stored value and the event all
    /// describe the new state.
    /// </summary>
    public void SoundButton()
    {
        isMusicActive = !isMusicActive;
        SetPicture(soundButton, isMusicActive ? soundOnSprite : soundOffSprite);
        SetLabel(soundText, isMusicActive);
        PrefManager.SetSound(isMusicActive ? 1 : 0);
        fbInit?.ButtonEvent(isMusicActive ? EventInfoType.sound_button_on : EventInfoType.sound_button_off);
    }

    public void MusicButton()
    {
        // Holds the state before the press, so each choice below is the reverse of it: music on
        // shows the off picture, stores 0 and sends the off event.
        bool music = PrefManager.GetMusic() == 1;
        SetPicture(musicButton, music ? musicOffSprite : musicOnSprite);
        SetLabel(musicText, !music);
        BGMusicController.instance?.ControlBGMusic(!music);
        PrefManager.SetMusic(music ? 0 : 1);
        fbInit?.ButtonEvent(music ? EventInfoType.music_button_off : EventInfoType.music_button_on);
    }

    public void VibrateButton()
    {
        isHapticActive = !isHapticActive;
        SetPicture(vibrateButton, isHapticActive ? vibrateOnSprite : vibrateOffSprite);
        SetLabel(vibrationText, isHapticActive);
        SwitchHaptics(isHapticActive);
        PrefManager.SetVibration(isHapticActive ? 1 : 0);
        fbInit?.ButtonEvent(isHapticActive ? EventInfoType.vibration_button_on : EventInfoType.vibration_button_off);
    }

    public void ReducedMotionButton()
    {
        // Any stored value other than 1 turns into 1, so the first press on an unset preference
        // switches reduced motion on if it reads as 0.
        int reduced = PrefManager.GetReducedMotion() == 1 ? 0 : 1;
        PrefManager.SetReducedMotion(reduced);
        SetLabel(reducedMotionText, reduced == 1);
    }

    /// <summary>Moves the music volume by <paramref name="steps"/> presses; it is heard at once.</summary>
    public void MusicVolumeButton(int steps)
    {
        // One press is 10 percent: -1 takes 50 to 40. The sum is not limited here, and the display
        // reads the value back from PrefManager, so it shows what a reader of the preference gets.
        PrefManager.SetMusicVolume(PrefManager.GetMusicVolume() + steps * VolumeStep);
        ShowVolume(musicVolumeFill, musicVolumeText, PrefManager.GetMusicVolume());
        BGMusicController.instance?.ApplyVolume();
    }

    public void EffectsVolumeButton(int steps)
    {
        PrefManager.SetEffectsVolume(PrefManager.GetEffectsVolume() + steps * VolumeStep);
        ShowVolume(effectsVolumeFill, effectsVolumeText, PrefManager.GetEffectsVolume());
    }

    public void RateButton()
    {
        // The link from the remote settings wins; the built-in one is used when there is no
        // RemoteManager or its link is null.
        string link = RemoteManager.instance?.RateUsLink_ANDROID ?? TandrelUtil.RATE_LINK_ANDROID;
        StorePage.Open(SceneObject.Engine, link);
        fbInit?.ButtonEvent(EventInfoType.rate_us_button);
    }

    public void RestartButton()
    {
        open = false;
        // Scale 1 rather than the saved one, so the reloaded scene starts at normal speed whatever
        // was interrupted. The ByPass preference must be set before the load, and it is all that
        // separates this from ExitButton.
        SceneObject.Engine.Time.TimeScale = 1f;
        PrefManager.SetByPass(true);
        SceneObject.Engine.Scenes.LoadScene(TandrelUtil.MAIN_SCENE);
    }

    public void ExitButton()
    {
        open = false;
        SceneObject.Engine.Time.TimeScale = 1f;
        SceneObject.Engine.Scenes.LoadScene(TandrelUtil.MAIN_SCENE);
    }

    public void RestorePurchaseButton() => IAPManager.instance?.RestorePurchases();

    /// <summary>
    /// Without a haptics service the switch still changes its picture and its stored value.
    /// </summary>
    private void SwitchHaptics(bool on)
    {
        if (SceneObject.Engine.Services.Find<IHaptics>() is { } haptics)
            haptics.Enabled = on;
    }

    /// <summary>
    /// A null image is skipped, so the panel works with parts missing; a null sprite is assigned
    /// and clears the picture.
    /// </summary>
    private static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }

    private static void SetLabel(UiText? label, bool on)
    {
        if (label is not null)
            label.Content = on ? TandrelUtil.ON_TEXT : TandrelUtil.OFF_TEXT;
    }

    private static void ShowVolume(Image? fill, UiText? text, int percent)
    {
        // The cast forces a floating point division; a whole-number one would give 0 for every
        // volume below the maximum.
        if (fill is not null)
            fill.FillAmount = percent / (float)PrefManager.MaxVolume;
        if (text is not null)
            text.Content = percent + "%";
    }
}
