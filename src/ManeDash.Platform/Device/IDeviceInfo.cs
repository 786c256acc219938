namespace ManeDash.Platform.Device;

/// <summary>Facts about the device the game runs on. Screen sizes are in pixels.</summary>
public interface IDeviceInfo
{
    int SystemMemoryMB { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    float Dpi { get; }

    DevicePlatform Platform { get; }
}
