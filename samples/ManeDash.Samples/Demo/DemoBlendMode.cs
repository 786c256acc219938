namespace ManeDash.Samples.Demo;

/// <summary>The four surface kinds the demo shows side by side.</summary>
internal enum DemoBlendMode
{
    Opaque,
    Cutout,
    Fade,
    Transparent,
}
