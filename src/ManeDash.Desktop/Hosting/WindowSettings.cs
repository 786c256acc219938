namespace ManeDash.Desktop.Hosting;

/// <summary>How the window host opens its window and when it stops by itself.</summary>
public sealed record WindowSettings
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }

    /// <summary>Close after this many frames (with <see cref="Screenshot"/>, for smoke runs).</summary>
    public int? Frames { get; init; }
    /// <summary>Close after this many seconds of the engine's unscaled clock (the clock a headless run keeps).</summary>
    public double? Seconds { get; init; }

    /// <summary>Close once this says so (the autoplay bot has played its levels); checked after every frame.</summary>
    public Func<bool>? StopWhen { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Multisampling; null turns it on except under a software renderer, where it costs too much.</summary>
    public bool? Multisample { get; init; }

    /// <summary>Frames as fast as they come (benchmarks) instead of 60 a second with vertical sync.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Coarser levels for round shapes drawn small (benchmarks turn it off to compare).</summary>
    public bool LevelsOfDetail { get; init; } = true;

    /// <summary>The quality level to draw at (0 "Low" to 2 "High"); null chooses it by measuring (<see cref="QualityGovernor"/>).</summary>
    public int? Quality { get; init; }

    /// <summary>Open a sound device (tests leave it off).</summary>
    public bool Audio { get; init; } = true;

    public string Title { get; init; } = "Mane Dash";

    /// <summary>Told, when the loop ends, the window's last windowed size and whether it was fullscreen.</summary>
    public Action<int, int, bool>? Closed { get; init; }
}
