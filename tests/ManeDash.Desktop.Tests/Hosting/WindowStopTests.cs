/*
 * Runs an empty scene with no frame limit set and lets the stop condition end it. The frame
 * callback writes the flag that StopWhen reads, so the test pins down how many frames pass between
 * the two.
 */
using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class WindowStopTests
{
    [WindowFact]
    public void TheWindowClosesByItselfInTheFrameItsStopConditionTurnsTrue()
    {
        VirtualDisplay.Ensure();
        int frames = 0;
        bool stopAsked = false;
        var settings = new WindowSettings
        {
            Width = 160, Height = 240, Audio = false, Uncapped = true, Multisample = false,
            StopWhen = () => stopAsked,
        };
        int code = WindowHost.Run(settings, new EngineOptions { Log = new EngineLog(writeToStderr: false), RethrowErrors = true }, engine =>
        {
            engine.Scenes.Register("Test", () => new SceneObject("Empty"));
            engine.Scenes.LoadNow("Test");
        }, frame: (_, report) =>
        {
            frames = report.Frame;
            stopAsked = report.Frame >= 7;
        });

        Assert.Equal(0, code);
        // The flag turns true in the callback of frame 7, after that frame's work; frame 8 sees
        // it, still reports, and is the last.
        Assert.Equal(8, frames);
    }
}
