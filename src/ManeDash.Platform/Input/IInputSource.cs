namespace ManeDash.Platform.Input;

public interface IInputSource
{
    /// <summary>The raw state at <paramref name="unscaledTime"/>; called once per frame with rising times.</summary>
    RawInputState Sample(double unscaledTime);
}
