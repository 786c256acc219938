namespace ManeDash.Desktop.Hosting;

/// <summary>What the last frame drew, for benchmarks and tests.</summary>
public readonly record struct FrameReport(int Frame, int Width, int Height, int DrawCalls, int Instances, int Particles);
