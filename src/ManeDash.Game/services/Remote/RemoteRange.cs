using System.Globalization;
using System.Runtime.CompilerServices;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Services.RemoteConfig;

namespace ManeDash.Game.Services.Remote;

/// <summary>
/// Bounds for remote numbers. A console typo (a speed of 0, a multiplier of −1000) must not make levels unwinnable or
/// take a player's money, so a value outside its range is held at the nearest bound; each such value is logged once
/// for the life of the service, not at every level.
/// </summary>
public static class RemoteRange
{
    private static readonly ConditionalWeakTable<IRemoteConfigService, HashSet<string>> reported = new();

    /// <summary>The service's value for <paramref name="key"/> (or <paramref name="defaultValue"/>), held within min..max.</summary>
    public static int Int(IRemoteConfigService remote, string key, int defaultValue, int min, int max) =>
        Hold(remote, key, remote.GetInt(key, defaultValue), min, max);

    /// <summary>Each entry of a remote list held within min..max.</summary>
    public static int[] List(IRemoteConfigService remote, string key, int[] values, int min, int max)
    {
        for (int i = 0; i < values.Length; i++)
            values[i] = Hold(remote, key, values[i], min, max);
        return values;
    }

    private static int Hold(IRemoteConfigService remote, string key, int value, int min, int max)
    {
        if (value >= min && value <= max)
            return value;
        int held = Math.Clamp(value, min, max);
        string shown = value.ToString(CultureInfo.InvariantCulture);
        if (reported.GetOrCreateValue(remote).Add(key + "=" + shown))
            Log.WarningMessage($"Remote configuration: \"{key}\" is {shown}, outside {min}..{max}; using {held}.");
        return held;
    }
}
