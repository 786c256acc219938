namespace ManeDash.Desktop.Hosting;

/// <summary>What the last frame drew, for benchmarks and tests.</summary>
/// <param name="TickMs">The engine's frame (game code, physics, particles).</param>
/// <param name="SceneMs">Handing the 3D scene to the GPU.</param>
/// <param name="PresentMs">The interface, then finishing and showing the frame (software GL rasterizes here).</param>
public readonly record struct FrameReport(int Frame, int Width, int Height, int DrawCalls, int Instances, int Particles, double TickMs, double SceneMs, double PresentMs);
