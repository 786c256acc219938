using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Audio;

/// <summary>The ears of the current engine: its master volume (the settings panel's sound switch sets it).</summary>
public static class AudioListener
{
    /// <summary>0 silences everything; 1 is full volume.</summary>
    public static float Volume
    {
        get => AudioSystem.Of(Engine.Current).MasterVolume;
        set => AudioSystem.Of(Engine.Current).MasterVolume = value;
    }
}
