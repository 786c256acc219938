using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Hosting;

/// <summary>
/// Chooses the highest quality the machine affords, by measuring: drawing in software starts at "Medium" (lit at the
/// vertices), and while the first frames after a choice run slower than <see cref="SlowFrameMs"/> (median of
/// <see cref="SampleFrames"/>, the frames of loading and shader builds left out), it steps down a level, until a
/// level keeps up or "Low" is reached. Each choice is a line in the log. A quality chosen in the settings is kept
/// as it is. It only caps what is drawn (<see cref="RenderWorld.QualityCap"/>): the game's own level is left alone.
/// </summary>
public sealed class QualityGovernor
{
    /// <summary>Frames slower than this (under 50 a second) are too slow to keep a level.</summary>
    public const double SlowFrameMs = 20.0;

    public const int SkipFrames = 30;
    public const int SampleFrames = 90;

    /// <summary>Where drawing is done in software, the level measuring starts from.</summary>
    public const int SoftwareStart = 1;

    private readonly RenderWorld world;
    private readonly EngineLog log;
    private readonly double[] samples = new double[SampleFrames];
    private int skipped, count;

    /// <param name="chosen">The level the settings ask for, or null to choose by measuring.</param>
    /// <param name="renderer">The GL renderer's name, for the log and to tell software drawing.</param>
    public QualityGovernor(RenderWorld world, EngineLog log, int? chosen, string renderer, bool software)
    {
        this.world = world;
        this.log = log;
        software |= GraphicsProbe.IsSoftwareName(renderer);
        if (chosen is int level)
        {
            world.QualityCap = level;
            log.Info($"quality: {Name} (set by the settings)");
            return;
        }
        Measuring = true;
        world.QualityCap = software ? SoftwareStart : QualitySettings.TopLevel;
        log.Info(software ? $"quality: up to {Name}, since drawing is done in software ({renderer}); measuring" : $"quality: up to {Name}; measuring");
    }

    /// <summary>Still watching the frames of the current level.</summary>
    public bool Measuring { get; private set; }

    private string Name => QualitySettings.Describe(world.QualityCap).Name;

    /// <summary>Takes the wall time of one whole frame.</summary>
    public void Frame(double frameMs)
    {
        if (!Measuring)
            return;
        if (skipped < SkipFrames)
        {
            skipped++;
            return;
        }
        samples[count++] = frameMs;
        if (count < SampleFrames)
            return;
        Array.Sort(samples);
        double median = samples[SampleFrames / 2];
        skipped = count = 0;
        if (median <= SlowFrameMs || world.QualityCap == 0)
        {
            Measuring = false;
            log.Info($"quality: {Name} kept, frames take {median:0.0} ms (median of {SampleFrames})");
            return;
        }
        world.QualityCap--;
        log.Info($"quality: down to {Name}, frames took {median:0.0} ms (median of {SampleFrames})");
    }
}
