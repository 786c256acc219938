namespace ManeDash.Platform.Tweening;

/// <summary>The space a path lives in; the game only moves through full 3D.</summary>
public enum PathMode
{
    Full3D,
}
