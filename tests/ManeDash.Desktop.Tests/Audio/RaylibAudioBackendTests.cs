/*
 * Checks that RaylibAudioBackend.TryOpen logs one "audio:" line when it returns null and none when
 * it returns a backend, so the test holds with or without a sound device.
 */
using ManeDash.Desktop.Audio;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Desktop.Tests.Audio;

public class RaylibAudioBackendTests
{
    [Fact]
    public void WithoutASoundDeviceTheGameGoesSilentWithOneLine()
    {
        var log = new EngineLog(writeToStderr: false);

        using var backend = RaylibAudioBackend.TryOpen(log);

        var lines = log.Recent.Where(l => l.Text.StartsWith("audio:", StringComparison.Ordinal)).ToList();
        if (backend is null)
            Assert.Single(lines);
        else
            Assert.Empty(lines);
    }
}
