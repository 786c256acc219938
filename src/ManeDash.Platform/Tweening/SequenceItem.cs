namespace ManeDash.Platform.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a time.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(float start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
        Length = tween?.TotalDuration ?? 0f;
    }

    public float Start { get; set; }

    public Tween? Tween { get; }

    public Action? Callback { get; }

    /// <summary>The tween's loops and duration, fixed when it joined the sequence.</summary>
    public float Length { get; }

    /// <summary>Where the tween was last put on its own timeline; -1 before the sequence first reached it.</summary>
    public float Local { get; set; } = -1f;

    /// <summary>For a callback: already called in this pass over the timeline.</summary>
    public bool Fired { get; set; }
}
