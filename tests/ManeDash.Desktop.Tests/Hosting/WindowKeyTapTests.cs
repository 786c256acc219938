/*
 * Taps Escape in a live window from outside the process and counts the back requests that come
 * out. The frame callback holds up the loop on frame 5 until xdotool has finished, so the press
 * and the release are both queued before the next poll. The run then goes on to frame 40, which
 * gives a repeated request time to show up in the count.
 */
using System.Diagnostics;
using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class WindowKeyTapTests
{
    /// <summary>xdotool presses and releases a key at once, as a quick tap does: both reach raylib in one poll.</summary>
    [KeyTapFact]
    public void AnEscapeTappedBetweenTwoFramesAsksForBackOnce()
    {
        VirtualDisplay.Ensure();
        // A fresh GUID in the title keeps the xdotool search from matching another window on the
        // same display.
        string title = $"key-tap-{Guid.NewGuid():N}";
        int backs = 0, frames = 0;
        bool tapped = false;
        var settings = new WindowSettings
        {
            Title = title, Width = 160, Height = 240, Audio = false, Uncapped = true, Multisample = false,
            StopWhen = () => frames >= 40,
        };
        int code = WindowHost.Run(settings, new EngineOptions { Log = new EngineLog(writeToStderr: false), RethrowErrors = true }, engine =>
        {
            engine.Scenes.Register("Test", () => new SceneObject("Empty"));
            engine.Scenes.LoadNow("Test");
            AppLifecycle.Of(engine).BackRequested += () => backs++;
        }, frame: (_, report) =>
        {
            frames = report.Frame;
            // The pointer is moved into the window before the key is sent, because without a
            // window manager keyboard focus follows the pointer.
            if (frames == 5)
                tapped = Xdotool($"search --sync --name {title} mousemove --window %1 20 20 key --clearmodifiers Escape");
        });

        Assert.Equal(0, code);
        Assert.True(tapped, "xdotool could not find the window");
        Assert.Equal(1, backs);
    }

    /// <summary>
    /// Blocks until xdotool exits; only exit code 0 counts as success.
    /// </summary>
    private static bool Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(KeyTapFactAttribute.Xdotool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
