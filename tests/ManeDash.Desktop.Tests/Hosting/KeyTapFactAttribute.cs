namespace ManeDash.Desktop.Tests.Hosting;

/// <summary>A window test that types with xdotool; skipped, with the reason, without a display or without xdotool.</summary>
public sealed class KeyTapFactAttribute : FactAttribute
{
    public const string Xdotool = "/usr/bin/xdotool";

    public KeyTapFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
        else if (!File.Exists(Xdotool))
            Skip = "xdotool is not installed (apt-get install -y xdotool)";
    }
}
