/*
 * Paints the settings icons when AddTo is first called, then hands the same Sprite objects to each
 * library passed in, so a later library costs no new painting.
 */
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Interface.Settings;

/// <summary>The settings' pictures, painted once per process and put in each engine's sprite library under these names.</summary>
public static class SettingsSprites
{
    public const string Gear = "Settings/Gear";
    public const string SoundOn = "Settings/SoundOn";
    public const string SoundOff = "Settings/SoundOff";
    public const string MusicOn = "Settings/MusicOn";
    public const string MusicOff = "Settings/MusicOff";
    public const string VibrateOn = "Settings/VibrateOn";
    public const string VibrateOff = "Settings/VibrateOff";

    /// <summary>
    /// The factory runs under a lock: threads that ask at the same time wait for one painting and
    /// share its array.
    /// </summary>
    private static readonly Lazy<Sprite[]> Set = new(() =>
    [
        SettingsArt.Gear(Gear),
        SettingsArt.Speaker(SoundOn, off: false), SettingsArt.Speaker(SoundOff, off: true),
        SettingsArt.Note(MusicOn, off: false), SettingsArt.Note(MusicOff, off: true),
        SettingsArt.Phone(VibrateOn, off: false), SettingsArt.Phone(VibrateOff, off: true),
    ], LazyThreadSafetyMode.ExecutionAndPublication);

    public static void AddTo(SpriteLibrary library)
    {
        // Names already present are skipped, so a repeated call adds nothing twice.
        foreach (var sprite in Set.Value)
            if (!library.Contains(sprite.Name))
                library.Add(sprite);
    }
}
