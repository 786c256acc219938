namespace ManeDash.Platform.Rendering;

/// <summary>What a camera does with the picture before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Paints the sky gradient of the environment.</summary>
    Skybox,
    /// <summary>Paints <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Keeps the picture of the cameras before it and clears only depth, so it draws on top.</summary>
    Depth,
    /// <summary>Keeps both.</summary>
    Nothing,
}
