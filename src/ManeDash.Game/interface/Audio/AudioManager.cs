using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Interface.Audio;

/// <summary>The sound clips, each named after an <see cref="AudioType"/> member; names are compared ignoring case.</summary>
public sealed class AudioManager : ScriptableBase
{
    public AudioClip[] clips = [];

    /// <summary>A one-shot effect on an object of its own that is destroyed when the clip ends; nothing while the sound switch is off.</summary>
    /// <param name="pitch">1 as recorded; above 1 higher (a streak of pick-ups climbs this way).</param>
    public void PlayAudio(AudioType type, float pitch = 1f)
    {
        if (PrefManager.GetSound() == 0)
            return;
        var clip = FindClip(type);
        if (clip is null)
            return;
        var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
        source.PlayOneShot(clip, EffectsVolume, pitch);
        EngineObject.Destroy(source.SceneObject, clip.Length / MathF.Max(pitch, 0.25f));
    }

    /// <summary>A source holding the clip, not yet playing (the caller plays it); null while the sound switch is off or without the clip.</summary>
    public AudioSource? GetAudio(AudioType type)
    {
        if (PrefManager.GetSound() == 0)
            return null;
        var clip = FindClip(type);
        if (clip is null)
            return null;
        var source = new SceneObject(clip.Name).AddComponent(new AudioSource { PlayOnAwake = false });
        source.Clip = clip;
        source.Volume = EffectsVolume;
        return source;
    }

    /// <summary>The player's effects volume, 0..1.</summary>
    public static float EffectsVolume => PrefManager.GetEffectsVolume() / (float)PrefManager.MaxVolume;

    public AudioClip? FindClip(AudioType type)
    {
        string name = type.ToString();
        return Array.Find(clips, c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase));
    }
}
