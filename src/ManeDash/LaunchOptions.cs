using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.Purchases;

namespace ManeDash;

/// <summary>What the command line asked for.</summary>
internal sealed class LaunchOptions
{
    public bool Help { get; set; }
    public bool Version { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public double? Seconds { get; set; }
    public int? Seed { get; set; }
    public string? DataDir { get; set; }
    public bool Verbose { get; set; }
    public (int Width, int Height)? Window { get; set; }
    public bool Fullscreen { get; set; }

    /// <summary>No frame cap and no vertical sync: a timed run then measures the game, not the cap.</summary>
    public bool Uncapped { get; set; }

    /// <summary>The quality level asked for (0 low to 2 high); null chooses by measuring.</summary>
    public int? Quality { get; set; }
    public string? Screenshot { get; set; }
    public bool Autoplay { get; set; }
    public int? Levels { get; set; }
    public string? RemoteConfig { get; set; }
    public bool NoAnalytics { get; set; }
    public string? Language { get; set; }
    public string? LogDir { get; set; }

    /// <summary>What the local store does with a purchase; unset means it asks (and, headless, confirms).</summary>
    public StoreBehaviour? Store { get; set; }

    public string? InputScript { get; set; }
    public int? Fuzz { get; set; }

    /// <summary>What the house ads do; unset means available.</summary>
    public AdBehaviour? Ads { get; set; }
}
