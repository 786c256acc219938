using ManeDash.Game.Flow.Assets;
using ManeDash.Platform.Device;
using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Flow;

/// <summary>Screen tests that pick layouts for tablets and for screens other than 16:9, evaluated at each read.</summary>
public sealed class SystemControlManager : ScriptableBase
{
    public const float TabletDiagonalInches = 6.5f;

    public bool isIpadDebug;
    public bool isAboveDebug;

    private static IDeviceInfo Device => Engine.Current.Device;

    /// <summary>Not 2:1 or longer, and a diagonal over 6.5 inches.</summary>
    public bool IsIpad
    {
        get
        {
            int width = Device.ScreenWidth, height = Device.ScreenHeight;
            int longer = Math.Max(width, height), shorter = Math.Max(1, Math.Min(width, height));
            if (longer / shorter >= 2)
                return false;
            float dpi = Device.Dpi;
            if (dpi <= 0f)
                return false;
            float w = width / dpi, h = height / dpi;
            return MathF.Sqrt(w * w + h * h) > TabletDiagonalInches;
        }
    }

    /// <summary>False only for a 16:9 portrait screen (height / width strictly between 1.7 and 1.8).</summary>
    public bool AboveIphone8
    {
        get
        {
            float ratio = (float)Device.ScreenHeight / Math.Max(1, Device.ScreenWidth);
            return !(ratio > 1.7f && ratio < 1.8f);
        }
    }
}
