namespace ManeDash.Game.Finish;

/// <summary>
/// The numbers of a finish column. With <see cref="FailurePlatform"/> platform 0 shows 0 (ending there fails the
/// level) and the paying platforms start at 1. Paying platform k (k = 1, 2, …) shows
/// <c>(First + Step × (k − 1)) × Growth^(k − 1)</c> rounded to a multiple of <see cref="RoundTo"/>; the defaults give
/// 50, 100, 150, … as the column layout tool numbers its boxes.
/// </summary>
public sealed record MoneyCurve
{
    public bool FailurePlatform { get; init; } = true;
    public float First { get; init; } = 50f;
    public float Step { get; init; } = 50f;
    public float Growth { get; init; } = 1f;
    public int RoundTo { get; init; } = 10;

    public int NumberAt(int index)
    {
        int k = FailurePlatform ? index : index + 1;
        if (k <= 0)
            return 0;
        double raw = (First + Step * (k - 1)) * Math.Pow(Growth, k - 1);
        int unit = Math.Max(1, RoundTo);
        return (int)(Math.Round(raw / unit, MidpointRounding.AwayFromZero) * unit);
    }

    public IReadOnlyList<int> Numbers(int count) => Enumerable.Range(0, Math.Max(0, count)).Select(NumberAt).ToArray();
}
