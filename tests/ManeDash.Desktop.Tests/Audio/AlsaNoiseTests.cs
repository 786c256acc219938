/*
 * Checks that opening the sound device leaves no line with ALSA or AUDIO on stderr, by pointing
 * descriptor 2 at a temporary file while RaylibAudioBackend.TryOpen runs and reading that file
 * afterwards.
 */
using System.Runtime.InteropServices;
using ManeDash.Desktop.Audio;
using ManeDash.Desktop.Tests.Hosting;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Desktop.Tests.Audio;

// stderr is the process's own: nothing else may print while this test holds it, so it runs alone.
[Collection(WindowCollection.Name)]
public class AlsaNoiseTests
{
    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int from, int to);

    [Fact]
    public void OpeningTheSoundDevicePrintsNothingOnTheConsole()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string path = Path.Combine(Path.GetTempPath(), $"manedash-stderr-{Guid.NewGuid():N}.txt");
        var log = new EngineLog(writeToStderr: false);
        string printed;
        using (var file = File.Open(path, FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite))
        {
            // Native libraries write to descriptor 2 directly, past Console.Error, so the swap is
            // made at the descriptor; dup keeps the old target for the way back.
            int saved = dup(2);
            dup2((int)file.SafeFileHandle.DangerousGetHandle(), 2);
            try
            {
                using var backend = RaylibAudioBackend.TryOpen(log);
            }
            finally
            {
                // Restored in a finally, so later output reaches the real stderr even when opening
                // throws.
                dup2(saved, 2);
            }
        }
        printed = File.ReadAllText(path);
        File.Delete(path);

        Assert.DoesNotContain("ALSA", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("AUDIO", printed, StringComparison.Ordinal);
    }
}
