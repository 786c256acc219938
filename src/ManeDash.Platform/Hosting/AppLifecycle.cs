namespace ManeDash.Platform.Hosting;

/// <summary>
/// What the host tells the game about the application: whether its window has the focus, and the game's wish to quit.
/// One per engine, made on first use; the window host feeds it, a headless host or a test sets it by hand.
/// </summary>
public sealed class AppLifecycle
{
    public static AppLifecycle Of(Engine engine)
    {
        var lifecycle = engine.Services.Find<AppLifecycle>();
        if (lifecycle is null)
        {
            lifecycle = new AppLifecycle();
            engine.Services.Register(lifecycle);
        }
        return lifecycle;
    }

    public bool Focused { get; private set; } = true;

    /// <summary>Set once the game asked to close; the window host leaves its loop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised with the new state each time the focus comes or goes.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the player asks to go back (Esc, the gamepad's start button).</summary>
    public event Action? BackRequested;

    public void Back() => BackRequested?.Invoke();

    public void SetFocused(bool focused)
    {
        if (focused == Focused)
            return;
        Focused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void Quit() => QuitRequested = true;
}
