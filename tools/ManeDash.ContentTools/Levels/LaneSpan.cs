namespace ManeDash.ContentTools.Levels;

/// <summary>A range of lateral offsets, d from <see cref="From"/> to <see cref="To"/>.</summary>
internal readonly record struct LaneSpan(float From, float To)
{
    public static LaneSpan At(float d) => new(d, d);

    public float DistanceTo(float d) => d < From ? From - d : d > To ? d - To : 0f;

    public static float DistanceTo(IEnumerable<LaneSpan> spans, float d) => spans.Min(s => s.DistanceTo(d));

    /// <summary>The points worth testing in a span: its ends and the steps between.</summary>
    public IEnumerable<float> Points()
    {
        for (float d = From; d < To; d += 0.1f)
            yield return d;
        yield return To;
    }
}
