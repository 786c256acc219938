/*
 * Checks the life of a sound source: playing, looping, pausing, one-shots, switching off, and how
 * volume reaches the backend. Most tests run a headless host forward by some seconds and ask
 * `IsPlaying`. The volume test registers its own `CountingBackend` first, so that it can read the
 * volume of each voice the source starts.
 */
using ManeDash.Platform.Audio;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Audio;

/// <summary>Sources on the silent backend, which keeps time by the clip lengths.</summary>
public class AudioSourceTests
{
    /// <summary>
    /// Half a second long: the waits in the tests are chosen to fall clearly before or after its
    /// end.
    /// </summary>
    private static readonly AudioClip HalfSecond = SoundSynth.Tone("half", 440f, 440f, 0.5f);
    private static readonly AudioClip Short = SoundSynth.Tone("short", 440f, 440f, 0.1f);

    private static (HeadlessHost Host, AudioSource Source) Make()
    {
        var host = TestHosts.Screen();
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        return (host, source);
    }

    [Fact]
    public void AClipPlaysForItsLength()
    {
        var (host, source) = Make();
        source.Play();
        host.Seconds(0.4);
        Assert.True(source.IsPlaying);

        // 0.4 s and 0.2 s add up to 0.6 s, past the clip's 0.5 s.
        host.Seconds(0.2);

        Assert.False(source.IsPlaying);
        Assert.True(AudioSystem.Of(host.Engine).Backend.IsSilent);
    }

    [Fact]
    public void ALoopingClipPlaysOn()
    {
        var (host, source) = Make();
        source.Loop = true;
        source.Play();

        host.Seconds(2);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void PausingHoldsTheClipWhereItWas()
    {
        var (host, source) = Make();
        source.Play();
        host.Seconds(0.3);
        source.Pause();
        Assert.False(source.IsPlaying);
        // This wait is longer than the whole clip, so a pause that let time run on would leave
        // nothing to resume. After it, 0.3 s before and 0.3 s after the pause together pass the
        // clip's end.
        host.Seconds(1);

        source.UnPause();
        Assert.True(source.IsPlaying);
        host.Seconds(0.3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndCountAsPlaying()
    {
        var (host, source) = Make();
        source.PlayOneShot(Short, 0.5f);
        source.PlayOneShot(HalfSecond);
        // By now the 0.1 s shot is over and the half-second one is not; one live shot is enough to
        // count as playing. `Stop` ends shots as well.
        host.Seconds(0.2);
        Assert.True(source.IsPlaying);

        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SwitchingTheObjectOffStopsTheSound()
    {
        var (host, source) = Make();
        source.Loop = true;
        source.Play();
        source.SceneObject.SetActive(false);
        host.Frame();

        Assert.False(source.IsPlaying);
        // Asking a source on a switched-off object to play has no effect.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenTheSourceComesAlive()
    {
        TestHosts.Screen();
        // The settings are given before the component is attached, and the clip plays at once,
        // with no frame in between.
        var source = new SceneObject("Music").AddComponent(new AudioSource { Clip = HalfSecond, PlayOnAwake = true, Loop = true });

        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped: -1 becomes 0 and 4 becomes 1. The backend must receive
    /// the clamped value, not the one asked for.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(4f, 1f)]
    public void TheListenerVolumeIsKeptWithinRangeAndReachesTheBackend(float asked, float expected)
    {
        var host = TestHosts.Screen();
        AudioListener.Volume = asked;

        Assert.Equal(expected, AudioListener.Volume);
        Assert.Equal(expected, AudioSystem.Of(host.Engine).Backend.MasterVolume);
    }

    [Fact]
    public void VolumeAndMuteReachEveryVoice()
    {
        var host = TestHosts.Screen();
        var backend = new CountingBackend();
        // Registered before the source exists, so that both voices below are started on this
        // backend.
        host.Engine.Services.Register<IAudioBackend>(backend);
        var source = new SceneObject("Speaker").AddComponent(new AudioSource { Clip = HalfSecond, Volume = 0.8f });
        source.Play();
        source.PlayOneShot(Short, 0.5f);

        // No frame runs between the setter and the check, so muting has to reach live voices
        // straight away, and unmuting has to bring back their own levels.
        source.Mute = true;
        Assert.All(backend.Voices, v => Assert.Equal(0f, v.Volume));
        source.Mute = false;

        Assert.Equal(0.8f, backend.Voices[0].Volume, 4);
        // A one-shot's scale multiplies the source's volume: 0.8 x 0.5 = 0.4.
        Assert.Equal(0.4f, backend.Voices[1].Volume, 4);
    }

    /// <summary>
    /// Keeps the voices in the order they were started, so index 0 is the clip and index 1 the
    /// one-shot. Its voices report that they play and are never finished, which keeps them live for
    /// the whole test.
    /// </summary>
    private sealed class CountingBackend : IAudioBackend
    {
        public List<Voice> Voices { get; } = [];

        public bool IsSilent => true;

        public float MasterVolume { get; set; } = 1f;

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var v = new Voice { Volume = volume };
            Voices.Add(v);
            return v;
        }

        public void Update(float unscaledDeltaTime)
        {
        }

        public sealed class Voice : IAudioVoice
        {
            public float Volume { get; set; }

            public bool IsPlaying => true;

            public bool IsFinished => false;

            public void SetVolume(float volume) => Volume = volume;

            public void Pause()
            {
            }

            public void Resume()
            {
            }

            public void Stop()
            {
            }
        }
    }
}
