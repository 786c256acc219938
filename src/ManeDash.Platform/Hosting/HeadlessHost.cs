namespace ManeDash.Platform.Hosting;

/// <summary>
/// Runs the engine without a window at a fixed frame time, so that the same seed and input give the same run.
/// Tests and the bot drive it frame by frame or until a condition holds.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(EngineOptions? options = null, float frameTime = DefaultFrameTime)
    {
        Engine = new Engine(options ?? new EngineOptions { RethrowErrors = true });
        FrameTime = frameTime;
    }

    public Engine Engine { get; }

    public float FrameTime { get; set; }

    public void Load(string scene)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadNow(scene);
    }

    public void Frame()
    {
        Engine.Tick(FrameTime);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Tick(FrameTime);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/> of game time.</summary>
    public bool Until(Func<bool> condition, double maxSeconds)
    {
        int max = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition())
                return true;
            Engine.Tick(FrameTime);
        }
        return condition();
    }
}
