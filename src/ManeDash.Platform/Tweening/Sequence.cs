namespace ManeDash.Platform.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens added to it are driven by it alone: their own
/// clock, play state and auto-kill no longer count, an endless one plays a single loop, and its delay becomes part of
/// its place on the timeline. Each takes its start value when the sequence first reaches it. Playing forwards runs
/// the entries in the order they were added; playing backwards (back-and-forth loops) in the reverse order and
/// without their callbacks. Restart and incremental loops both replay from the start. The ease is linear unless set.
/// A sequence is built before it starts: adding to one that has started throws.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float lastStart;
    private float cursor;

    internal Sequence() : base(0f) => ease = Ease.Linear;

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int Count => items.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the last thing appended or inserted.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    public Sequence Insert(float atPosition, Tween tween) => Place(atPosition, tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        lastStart = duration;
        duration += Seconds(seconds);
        return this;
    }

    /// <summary>Moves everything on the timeline later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureOpen();
        float s = Seconds(seconds);
        foreach (var item in items)
            item.Start += s;
        duration += s;
        lastStart += s;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        float at = Seconds(atPosition);
        items.Add(new SequenceItem(at, null, callback));
        lastStart = at;
        duration = Math.Max(duration, at);
        return this;
    }

    private Sequence Place(float atPosition, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (ReferenceEquals(tween, this) || tween.sequence is not null)
            throw new InvalidOperationException($"{tween} is already in a sequence");
        if (tween.killed)
            throw new InvalidOperationException($"{tween} has been killed");
        if (tween.startedUp)
            throw new InvalidOperationException($"{tween} has already started and cannot join a sequence");
        float at = Seconds(atPosition);
        float start = at + tween.delay;
        tween.ClearForSequence();
        tween.sequence = this;
        tween.manager?.MarkDirty();
        items.Add(new SequenceItem(start, tween, null));
        lastStart = at;
        duration = Math.Max(duration, start + tween.TotalDuration);
        return this;
    }

    private void EnsureOpen()
    {
        if (killed)
            throw new InvalidOperationException("This sequence has been killed");
        if (startedUp || sequence is not null)
            throw new InvalidOperationException("A sequence cannot change once it has started or joined another sequence");
    }

    private static float Seconds(float value) => float.IsFinite(value) ? Math.Max(0f, value) : 0f;

    private protected override void Begin() { }

    private protected override void Apply(float eased, int increments) => Drive(eased * duration);

    private protected override void LoopEnded(int loop)
    {
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        Drive(backwards ? 0f : duration);
        if (loopType != LoopType.Yoyo)
            Rewind();
        else if (backwards)
            ForgetCallbacks();
    }

    private protected override void Rewound() => Rewind();

    private protected override void Killed()
    {
        foreach (var item in items)
            item.Tween?.Stop();
    }

    /// <summary>Brings the timeline from where it is to <paramref name="target"/> seconds.</summary>
    private void Drive(float target)
    {
        bool fire = !renderingSilently;
        if (target >= cursor)
        {
            for (int i = 0; i < items.Count && !killed; i++)
            {
                var item = items[i];
                if (target + EndTolerance < item.Start)
                    continue;
                var tween = item.Tween;
                if (tween is null)
                {
                    if (item.Fired)
                        continue;
                    item.Fired = true;
                    if (fire)
                        item.Callback!();
                    continue;
                }
                if (tween.killed || TweenManager.IsGone(tween.target))
                    continue;
                float local = Math.Clamp(target - item.Start, 0f, item.Length);
                if (tween.startedUp && local == item.Local)
                    continue;
                item.Local = local;
                tween.MoveTo(local, fire);
            }
        }
        else
        {
            // Backwards the later entries go first, so the earliest one leaves its start value in place.
            for (int i = items.Count - 1; i >= 0 && !killed; i--)
            {
                var item = items[i];
                var tween = item.Tween;
                if (tween is null)
                {
                    if (target < item.Start)
                        item.Fired = false;
                    continue;
                }
                if (!tween.startedUp || tween.killed || TweenManager.IsGone(tween.target))
                    continue;
                float local = Math.Clamp(target - item.Start, 0f, item.Length);
                if (local == item.Local)
                    continue;
                item.Local = local;
                tween.MoveTo(local, fire: false);
            }
        }
        cursor = target;
    }

    /// <summary>Every tween back to its start value, latest first, and every callback due again.</summary>
    private void Rewind()
    {
        for (int i = items.Count - 1; i >= 0 && !killed; i--)
        {
            var item = items[i];
            item.Fired = false;
            var tween = item.Tween;
            if (tween is null || !tween.startedUp || tween.killed || TweenManager.IsGone(tween.target))
                continue;
            if (item.Local != 0f)
                tween.MoveTo(0f, fire: false);
            item.Local = 0f;
        }
        cursor = 0f;
    }

    private void ForgetCallbacks()
    {
        foreach (var item in items)
            item.Fired = false;
    }
}
