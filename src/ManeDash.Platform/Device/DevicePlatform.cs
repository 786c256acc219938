/*
 * Names the host kind; MachineDeviceInfo falls back to LinuxDesktop for unrecognised systems.
 */
namespace ManeDash.Platform.Device;

public enum DevicePlatform
{
    LinuxDesktop,
    WindowsDesktop,
    MacDesktop,
    Headless,
}
