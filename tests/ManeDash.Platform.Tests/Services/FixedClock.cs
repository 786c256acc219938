namespace ManeDash.Platform.Tests.Services;

/// <summary>A clock that always reads the same instant, so a written line can be compared byte for byte.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly FixedClock Noon = new(new DateTimeOffset(2025, 3, 14, 12, 0, 1, 250, TimeSpan.Zero));

    public override DateTimeOffset GetUtcNow() => now;
}
