using System.Globalization;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// One step of the gift progress on a won level: the fill before and after this level and the whole percentages the
/// counter shows (the fill times 100, cut to an integer).
/// </summary>
public readonly record struct GiftFill(float StartFill, float EndFill, int StartPercent, int EndPercent)
{
    /// <summary>An end above this many percent means the gift opens on this level.</summary>
    public const int COMPLETE_PERCENT = 97;

    public const string PERCENT_SIGN = "%";

    public bool Completes => EndPercent > COMPLETE_PERCENT;

    /// <summary>The step from <paramref name="progress"/> to one more level, of a gift every <paramref name="period"/> levels.</summary>
    public static GiftFill For(int progress, int period)
    {
        int n = Math.Max(1, period);
        // Whole-number percentages come from integer arithmetic: 3/5 as a float times 100 may land just under 60.
        return new GiftFill(progress / (float)n, (progress + 1) / (float)n, progress * 100 / n, (progress + 1) * 100 / n);
    }

    /// <summary>The counter's text: the sign in front of the number.</summary>
    public static string CounterText(int percent) => PERCENT_SIGN + percent.ToString(CultureInfo.InvariantCulture);
}
