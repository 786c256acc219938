/*
 * Draws the demo scene in a real window, once upright and once wide, then judges the picture by
 * its size, log, one sky pixel and number of shades.
 */
using ManeDash.Desktop.Tests.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Samples.Demo;

namespace ManeDash.Desktop.Tests.Samples;

[Collection(WindowCollection.Name)]
public class DemoSceneTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void TheDemoDrawsAFullPictureWithoutErrors(int width, int height)
    {
        using var run = WindowRun.Start(width, height, DemoScene.Build, frames: 20);

        Assert.Equal((width, height), (run.Width, run.Height));
        Assert.DoesNotContain(run.Log.Recent, l => l.Level == LogLevel.Error);
        // Four pixels below the top edge; with red at 100, blue must be at least 161.
        var sky = run.Pixel(width / 2, 4);
        Assert.True(sky.B > sky.R + 60, $"the top is sky ({sky})");
        Assert.True(run.DistinctColours() > 150, "lit, textured and blended objects give many shades");
    }
}
