/*
 * Tests how QualityGovernor settles a quality level from frame times, and how RenderWorld combines
 * it with the level the game asks for. Frame times are passed in by hand through Frame, so no real
 * clock is involved. The governor works through the world's QualityCap and leaves QualityLevel
 * alone; the lower of the two is in force, with 0 Low, 1 Medium and 2 High.
 */
using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Tests.Hosting;

public class QualityGovernorTests
{
    private static (RenderWorld World, EngineLog Log) NewWorld()
    {
        var log = new EngineLog(writeToStderr: false);
        var engine = new Engine(new EngineOptions { Log = log });
        return (RenderWorld.Of(engine), log);
    }

    private static void Frames(QualityGovernor governor, int count, double ms)
    {
        for (int i = 0; i < count; i++)
            governor.Frame(ms);
    }

    private static string Lines(EngineLog log) => string.Join("\n", log.Recent.Select(l => l.Text));

    [Theory]
    [InlineData("a graphics card, quick frames", "NVIDIA GeForce", false, 6.0, 2, "quality: High kept")]
    [InlineData("a graphics card, slow frames", "Intel HD", false, 30.0, 0, "quality: down to Low")]
    [InlineData("software, quick enough at Medium", "llvmpipe (LLVM 15.0.6, 256 bits)", false, 12.0, 1, "quality: Medium kept")]
    [InlineData("software by probe, slow", "Mesa Unknown", true, 25.0, 0, "quality: down to Low, frames took 25.0 ms")]
    public void TheLevelIsChosenByMeasuringTheFirstFrames(string what, string renderer, bool software, double frameMs, int expected, string said)
    {
        var (world, log) = NewWorld();
        var governor = new QualityGovernor(world, log, chosen: null, renderer, software);

        // Loading frames are left out of the measure, however slow.
        Frames(governor, QualityGovernor.SkipFrames, 500.0);
        // Each pass feeds enough frames for one skip and one full sample; three passes leave room
        // to measure High, Medium and Low in turn, and the loop ends once the governor has
        // settled.
        for (int pass = 0; pass < 3 && governor.Measuring; pass++)
            Frames(governor, QualityGovernor.SkipFrames + QualityGovernor.SampleFrames, frameMs);

        Assert.False(governor.Measuring, what);
        // With 30 ms frames the cap ends at 0 while QualityLevel stays at its default, so the
        // lower of the two is 0.
        Assert.Equal(expected, Math.Min(world.QualityLevel, world.QualityCap));
        Assert.Equal(QualitySettings.Describe(expected), world.Quality);
        Assert.Contains(said, Lines(log));
        // The game's own level is left as it was set.
        Assert.Equal(QualitySettings.DefaultLevel, world.QualityLevel);
    }

    [Fact]
    public void ALevelSetInTheSettingsIsKeptHoweverSlowTheFrames()
    {
        var (world, log) = NewWorld();
        // A level given as chosen is final: 1000 frames of 80 ms on a software renderer neither
        // start a measurement nor lower it.
        var governor = new QualityGovernor(world, log, chosen: 2, "llvmpipe", software: true);

        Frames(governor, 1000, 80.0);

        Assert.False(governor.Measuring);
        Assert.Equal("High", world.Quality.Name);
        Assert.True(world.Quality.PerPixelLighting);
        Assert.Contains("quality: High (set by the settings)", Lines(log));
    }

    [Fact]
    public void TheCapOnlyHoldsTheGameDownAndALowerLevelTheGameAsksForStillCounts()
    {
        var (world, _) = NewWorld();
        world.QualityCap = 1;
        Assert.Equal("Medium", world.Quality.Name);
        Assert.False(world.Quality.PerPixelLighting);

        world.QualityLevel = 0;
        Assert.Equal("Low", world.Quality.Name);
        // Raising the cap lifts nothing by itself: the lower of 0 and 2 is still 0, Low.
        world.QualityCap = 2;
        Assert.Equal("Low", world.Quality.Name);
        world.QualityLevel = 2;
        Assert.Equal("High", world.Quality.Name);
    }
}
