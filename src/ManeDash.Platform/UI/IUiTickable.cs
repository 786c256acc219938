namespace ManeDash.Platform.UI;

/// <summary>An interface component the UI step advances once a frame, after pointer events, on unscaled time.</summary>
internal interface IUiTickable
{
    void UiTick(float unscaledDeltaTime);
}
