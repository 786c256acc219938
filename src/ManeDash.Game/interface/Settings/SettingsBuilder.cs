/*
 * Builds the gear button on the heads-up display and, on a canvas of its own, the hidden settings
 * panel it opens. Build creates the controller first, because the buttons take its methods as
 * handlers, and then stores the images and texts they return in its fields. Switch, ToggleRow,
 * VolumeRow and Wide each make one kind of control and leave the state labels empty; the
 * controller fills them through UpdatePanelInfo when the panel opens. The controller sits on the
 * canvas, not on the panel, so hiding the panel leaves it active.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;
using UiText = ManeDash.Platform.UI.Text;
using UiTextAnchor = ManeDash.Platform.UI.TextAnchor;

namespace ManeDash.Game.Interface.Settings;

/// <summary>
/// The gear of the heads-up display and the settings panel it opens: a card over a dimmed screen with the three
/// round switches, reduced motion, the two volumes, and rate, restore, restart and exit.
/// </summary>
public static class SettingsBuilder
{
    /// <summary>Over the level-end panels, under the toast (the restore's answer shows over the panel).</summary>
    public const int SortingOrder = 30;

    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static SettingPanelController Build(Transform hud)
    {
        // Must come before the sprites are looked up by name, both in the controller's initializer
        // and for the gear.
        SettingsSprites.AddTo(UiSystem.Current.Sprites);
        var canvas = new SceneObject("SettingsCanvas", new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var controller = canvas.AddComponent(new SettingPanelController
        {
            soundOnSprite = UiParts.Sprite(SettingsSprites.SoundOn),
            soundOffSprite = UiParts.Sprite(SettingsSprites.SoundOff),
            musicOnSprite = UiParts.Sprite(SettingsSprites.MusicOn),
            musicOffSprite = UiParts.Sprite(SettingsSprites.MusicOff),
            vibrateOnSprite = UiParts.Sprite(SettingsSprites.VibrateOn),
            vibrateOffSprite = UiParts.Sprite(SettingsSprites.VibrateOff),
        });

        // On a dark disc, so the gear reads over the sky and the road alike.
        var disc = UiParts.Picture(hud, "SettingsButtonDisc", BuiltInSprites.Circle, TopLeft, new Vector2(132f, 132f), new Vector2(100f, -118f),
            P.Ink.WithAlpha(0.55f), pivot: UiParts.Centre);
        // The gear itself takes the clicks, as only its image has raycasts switched on here; the
        // disc behind it is a backdrop.
        var gear = UiParts.Picture(disc.Transform, "SettingsButton", SettingsSprites.Gear, UiParts.Centre, new Vector2(104f, 104f), Vector2.Zero, Color.White,
            raycast: true);
        var gearButton = gear.SceneObject.AddComponent(new Button { TargetGraphic = gear });
        gearButton.OnClick.AddListener(controller.ActivateSettingPanel);
        // The gear clicks even with the sound switched off, so the way back to the switch is never silent.
        gear.SceneObject.AddComponent(new AudioSource());
        // Needs the audio source added just before, which GetComponent looks up on the same
        // object. The clip stays null when the content has no AudioManager.
        gear.SceneObject.AddComponent(new ButtonClickSound
        {
            clickSource = gear.SceneObject.GetComponent<AudioSource>(),
            ClickSound = Array.Find(GameContent.Managers(Engine.Current), m => m is AudioManager) is AudioManager audio ? audio.FindClip(AudioType.GeneralButton) : null,
        });

        var menu = UiParts.Stretched(canvas.Transform, "SettingMenu");
        // One object fills both fields: the controller shows settingPanel and hides
        // settingMenuPanel.
        controller.settingMenuPanel = menu.SceneObject;
        controller.settingPanel = menu.SceneObject;
        var dim = UiParts.Fill(menu, "Background", null, P.Backdrop.WithAlpha(0.72f), raycast: true);
        dim.RectTransform.SizeDelta = new Vector2(3200f, 3200f);
        // Makes the dimmed area a button for closing. The click handler is not added here; the
        // controller's OnEnable and OnDisable add and remove it.
        controller.settingBackGround = dim.SceneObject.AddComponent(new Button { TargetGraphic = dim });

        // The card takes raycasts too, so a click between its controls does not fall through to
        // the background button and close the panel.
        var card = UiParts.Picture(menu, "Card", InterfaceSprites.Card, UiParts.Centre, new Vector2(940f, 1420f), new Vector2(0f, 20f), Color.White,
            sliced: true, raycast: true);
        var c = card.Transform;
        // Narrow enough to keep a long title (German) clear of the close button in the corner.
        UiParts.Localized(c, "Title", TextName.SETTINGS_TEXT, 84, P.Ink, UiParts.Top, new Vector2(600f, 110f), new Vector2(0f, -95f), depth: 0f);
        var close = UiParts.RaisedButton(c, "Close", P.Red, new Vector2(1f, 1f), new Vector2(110f, 110f), new Vector2(-40f, -40f), controller.ClosePopUpButton);
        // With the pivot in its own top right corner, the offset of -40 runs from corner to
        // corner. The button then covers 40 to 150 from the card's right edge, and the 600 wide
        // title ends at 170, so 20 stay free.
        close.Transform.Rect().Pivot = new Vector2(1f, 1f);
        UiParts.Label(close.Transform, "X", "X", 56, Color.White, UiParts.Centre, new Vector2(100f, 100f), new Vector2(0f, 6f));

        (controller.soundButton, controller.soundText) = Switch(c, "Sound", TextName.SOUND, -290f, P.Pink, controller.SoundButton);
        (controller.musicButton, controller.musicText) = Switch(c, "Music", TextName.MUSIC, 0f, P.Violet, controller.MusicButton);
        (controller.vibrateButton, controller.vibrationText) = Switch(c, "Vibration", TextName.VIBRATION, 290f, P.Sky, controller.VibrateButton);

        controller.reducedMotionText = ToggleRow(c, "ReducedMotion", TextName.REDUCED_MOTION_TEXT, -640f, controller.ReducedMotionButton);
        (controller.musicVolumeFill, controller.musicVolumeText) = VolumeRow(c, "MusicVolume", TextName.MUSIC_VOLUME_TEXT, -780f, controller.MusicVolumeButton);
        (controller.effectsVolumeFill, controller.effectsVolumeText) = VolumeRow(c, "EffectsVolume", TextName.EFFECTS_VOLUME_TEXT, -920f, controller.EffectsVolumeButton);

        var rate = Wide(c, "Rate", TextName.Rate, P.Sun, new Vector2(-215f, -1090f), controller.RateButton);
        // Wide gives every button a white label; this one is darkened against its own tint.
        rate.Text.Color = P.Ink;
        var restore = Wide(c, "RestorePurchases", TextName.RESTORE_PURCHASES, P.Sky, new Vector2(215f, -1090f), controller.RestorePurchaseButton);
        // The controller writes the restore wording into this text itself, at enabling and at each
        // opening, on top of what the localized label put there.
        controller.restoreButtonText = restore.Text;
        controller.restoreButtonRect = restore.Button.Transform.Rect();
        Wide(c, "Restart", TextName.RESTART, P.Go, new Vector2(-215f, -1250f), controller.RestartButton);
        var exit = Wide(c, "Exit", TextName.EXIT, P.Fail, new Vector2(215f, -1250f), controller.ExitButton);
        controller.exitButton = exit.Button.SceneObject;

        // Hidden only once everything is wired, so the first press on the gear shows a complete
        // panel.
        menu.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// A round switch with its name and its state below. It returns the icon and the state text,
    /// which the controller changes on each press. Columns lie 290 apart and the labels are 260
    /// wide, which leaves 30 between neighbours.
    /// </summary>
    private static (Image Icon, UiText State) Switch(Transform card, string name, TextName label, float x, Color tint, Action onClick)
    {
        var disc = UiParts.Picture(card, name + "Button", BuiltInSprites.Circle, UiParts.Top, new Vector2(200f, 200f), new Vector2(x, -300f), tint, raycast: true);
        var button = disc.SceneObject.AddComponent(new Button { TargetGraphic = disc });
        button.OnClick.AddListener(onClick);
        disc.SceneObject.AddComponent(new AudioClick());
        // Starts without a sprite, because the picture depends on the stored setting, which the
        // controller reads.
        var icon = UiParts.Picture(disc.Transform, "Icon", null, UiParts.Centre, new Vector2(128f, 128f), Vector2.Zero, Color.White);
        UiParts.Localized(card, name + "Label", label, 44, P.Ink, UiParts.Top, new Vector2(260f, 60f), new Vector2(x, -440f), depth: 0f);
        var state = UiParts.Label(card, name + "State", "", 40, P.InkSoft, UiParts.Top, new Vector2(260f, 54f), new Vector2(x, -495f));
        return (icon, state);
    }

    /// <summary>
    /// A row whose button carries its own state text. The text is returned so the controller can
    /// write on or off into it.
    /// </summary>
    private static UiText ToggleRow(Transform card, string name, TextName label, float y, Action onClick)
    {
        RowLabel(card, name, label, y);
        var pill = UiParts.RaisedButton(card, name + "Button", P.Violet, UiParts.Top, new Vector2(220f, 100f), new Vector2(300f, y), onClick);
        return UiParts.Label(pill.Transform, "State", "", 44, Color.White, UiParts.Centre, new Vector2(200f, 80f), new Vector2(0f, 6f));
    }

    /// <summary>
    /// A row with minus, bar and plus. Both buttons call the same handler with -1 or 1, and the
    /// controller turns that into percent. Across the card the minus ends at 85, the bar runs from
    /// 90 to 290 and the plus starts at 295, so widening one part means moving the others.
    /// </summary>
    private static (Image Fill, UiText Percent) VolumeRow(Transform card, string name, TextName label, float y, Action<int> step)
    {
        RowLabel(card, name, label, y);
        var minus = UiParts.RaisedButton(card, name + "Down", P.InkSoft, UiParts.Top, new Vector2(90f, 90f), new Vector2(40f, y), () => step(-1));
        UiParts.Label(minus.Transform, "Sign", "-", 60, Color.White, UiParts.Centre, new Vector2(80f, 80f), new Vector2(0f, 6f));
        UiParts.Picture(card, name + "Track", BuiltInSprites.Pill, UiParts.Top, new Vector2(200f, 34f), new Vector2(190f, y), P.Ink.WithAlpha(0.15f), sliced: true);
        var fill = UiParts.Picture(card, name + "Fill", BuiltInSprites.White, UiParts.Top, new Vector2(200f, 34f), new Vector2(190f, y), P.Violet);
        // Filled mode lets the controller show a volume through FillAmount alone: 0.4 draws 80 of
        // the 200 units, over a track of the same size and place.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var plus = UiParts.RaisedButton(card, name + "Up", P.InkSoft, UiParts.Top, new Vector2(90f, 90f), new Vector2(340f, y), () => step(1));
        UiParts.Label(plus.Transform, "Sign", "+", 56, Color.White, UiParts.Centre, new Vector2(80f, 80f), new Vector2(0f, 6f));
        // Sits 52 below the row's own position, so the rows need their spacing of 140 to keep it
        // clear of the next one.
        var percent = UiParts.Label(card, name + "Percent", "", 34, P.InkSoft, UiParts.Top, new Vector2(200f, 40f), new Vector2(190f, y - 52f));
        return (fill, percent);
    }

    /// <summary>
    /// The name at the left of a row. It covers -425 to -25 across the card, and the minus button
    /// starts at -5.
    /// </summary>
    private static void RowLabel(Transform card, string name, TextName label, float y)
    {
        // Ends short of the volume rows' minus button, so a long word shrinks instead of running under it.
        var text = UiParts.Localized(card, name + "Label", label, 46, P.Ink, UiParts.Top, new Vector2(400f, 80f), new Vector2(-225f, y), depth: 0f);
        // Aligned left so that names of different lengths start on one line down the card.
        foreach (var t in text.texts)
            t.Alignment = UiTextAnchor.MiddleLeft;
    }

    /// <summary>
    /// One of the four large buttons at the bottom. They are 410 wide and centred at -215 and 215,
    /// which leaves 20 between the columns. Both the button and its text are returned, since the
    /// caller recolours or keeps some of them.
    /// </summary>
    private static (Button Button, UiText Text) Wide(Transform card, string name, TextName label, Color tint, Vector2 position, Action onClick)
    {
        var button = UiParts.RaisedButton(card, name, tint, UiParts.Top, new Vector2(410f, 130f), position, onClick);
        var text = UiParts.Localized(button.Transform, "Label", label, 44, Color.White, UiParts.Centre, new Vector2(380f, 100f), new Vector2(0f, 8f), depth: 3f);
        // Takes the first of the label's texts, so the label must have created at least one.
        return (button, text.texts[0]);
    }
}
