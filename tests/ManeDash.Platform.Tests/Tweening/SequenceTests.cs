/*
 * Tests how a sequence places tweens, intervals, callbacks and nested sequences on one timeline
 * and plays them. A test first creates the host, then builds a sequence that drives A and B of a
 * Values object, and then advances by frames of 0.25 s. With linear easing the expected values
 * follow from frames times 0.25 s. Counters and journals record how often and in what order
 * callbacks run.
 */
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class SequenceTests
{
    private sealed class Values
    {
        public float A;
        public float B;
    }

    private static Hosting.HeadlessHost Host()
    {
        var host = TestHosts.Bare();
        // A quarter is exact in binary, so frame times add up without rounding and many results
        // can be compared exactly.
        host.FrameTime = 0.25f;
        return host;
    }

    /// <summary>
    /// Linear easing keeps the value proportional to elapsed time, which the expected numbers in
    /// the tests rely on.
    /// </summary>
    private static FloatTween TweenA(Values v, float end, float duration) =>
        Tweens.To(() => v.A, x => v.A = x, end, duration).SetEase(Ease.Linear);

    private static FloatTween TweenB(Values v, float end, float duration) =>
        Tweens.To(() => v.B, x => v.B = x, end, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SequenceCreatedPausedStaysStillUntilPlay(bool pauseByArgument)
    {
        var host = Host();
        var v = new Values();
        // Both ways pause before the tween is appended, so a paused sequence must still accept
        // entries.
        var seq = pauseByArgument ? Tweens.Sequence(paused: true) : Tweens.Sequence().Pause();
        seq.Append(TweenA(v, 1f, 1f));
        int updates = 0;
        seq.OnUpdate(() => updates++);

        // Eight frames are 2 s, twice the tween's length, so any hidden progress would show.
        host.Frames(8);
        Assert.Equal(0f, v.A);
        Assert.Equal(0, updates);
        Assert.False(seq.IsPlaying);
        Assert.False(seq.IsComplete);

        seq.Play();
        // Time spent paused does not count: two frames after Play, the tween is 0.5 s in.
        host.Frames(2);
        Assert.Equal(0.5f, v.A, 5);
        Assert.True(seq.IsPlaying);
    }

    /// <summary>
    /// Join starts with A and lasts half as long, so it is at 0.5 when A is at 0.25. B starts when
    /// A ends at 1 s, so it is still 0 at frame 4 and halfway at frame 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, 0f, 0.5f)]
    [InlineData(4, 1f, 0f, 1f)]
    [InlineData(5, 1f, 0.5f, 1f)]
    [InlineData(6, 1f, 1f, 1f)]
    public void AppendPlaysAfterAndJoinPlaysAlongside(int frames, float a, float b, float joined)
    {
        var host = Host();
        var v = new Values();
        float j = 0f;
        Tweens.Sequence()
            .Append(TweenA(v, 1f, 1f))
            .Join(Tweens.To(() => j, x => j = x, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(TweenB(v, 1f, 0.5f));

        host.Frames(frames);

        Assert.Equal(a, v.A, 5);
        Assert.Equal(b, v.B, 5);
        Assert.Equal(joined, j, 5);
    }

    [Fact]
    public void IntervalsInsertsAndDelaysPlaceEntriesOnTheTimeline()
    {
        var host = Host();
        var v = new Values();
        var calls = new List<float>();
        // Before the prepend, A runs from 0.5 to 1 s with the callback at its end, and B from 0.25
        // to 0.75 s because of its delay. PrependInterval shifts all of them by 0.25 s, so A runs
        // from 0.75 to 1.25 s and B from 0.5 to 1 s.
        var seq = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(TweenA(v, 1f, 0.5f))
            .AppendCallback(() => calls.Add(v.A))
            .Insert(0f, TweenB(v, 1f, 0.5f).SetDelay(0.25f))
            .PrependInterval(0.25f);

        Assert.Equal(1.25f, seq.Duration, 5);
        host.Frames(3);
        Assert.Equal(0f, v.A);
        Assert.Equal(0.5f, v.B, 5);
        host.Frames(1);
        Assert.Equal(0.5f, v.A, 5);
        Assert.Empty(calls);
        host.Frames(1);
        // The callback shares its moment with the end of A and must see the final value, so the
        // tween is applied first.
        Assert.Equal([1f], calls);
        Assert.True(seq.IsComplete);
        // Auto-kill was left on, so the completed sequence is no longer active.
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void CompletionCallbacksRunOnceInOrder()
    {
        var host = Host();
        var v = new Values();
        var journal = new List<string>();
        var first = TweenA(v, 1f, 0.5f).OnComplete(() => journal.Add("first"));
        var second = TweenB(v, 1f, 0.5f).OnComplete(() => journal.Add("second"));
        var seq = Tweens.Sequence().Append(first).Append(second)
            .OnStepComplete(() => journal.Add("step"))
            .OnComplete(() => journal.Add("sequence"))
            .OnKill(() => journal.Add("kill"));

        // The sequence lasts 1 s and this runs 5 s, so a repeated callback would appear in the
        // journal.
        host.Frames(20);

        // Entries report before the sequence that holds them, and the kill comes last.
        Assert.Equal(["first", "second", "step", "sequence", "kill"], journal);
        Assert.True(seq.IsComplete);
        Assert.False(first.IsActive);
    }

    [Fact]
    public void LoopingSequenceReplaysFromTheStartEachLoop()
    {
        var host = Host();
        var v = new Values();
        int callbacks = 0;
        var seq = Tweens.Sequence()
            .AppendCallback(() => callbacks++)
            .Append(TweenA(v, 1f, 0.5f))
            .Append(TweenA(v, 3f, 0.5f))
            .SetLoops(3);

        host.Frames(1);
        Assert.Equal(0.5f, v.A, 5);
        // At 0.75 s the second tween is halfway from 1, where the first one left A, to 3.
        host.Frames(2);
        Assert.Equal(2f, v.A, 5);
        host.Frames(2);
        // At 1.25 s the second loop is 0.25 s in. The first tween starts from 0 again; starting
        // from the 3 left behind would give 2 here.
        Assert.Equal(0.5f, v.A, 5);
        Assert.Equal(2, callbacks);
        // 25 frames in all go far past the three loops, so neither value nor callbacks may change
        // after the end.
        host.Frames(20);
        Assert.Equal(3f, v.A, 5);
        Assert.Equal(3, callbacks);
        Assert.Equal(3, seq.CompletedLoops);
    }

    [Fact]
    public void YoyoSequencePlaysItsEntriesBackwardsInReverseOrder()
    {
        var host = Host();
        var v = new Values();
        Tweens.Sequence()
            .Append(TweenA(v, 1f, 0.5f))
            .Append(TweenB(v, 1f, 0.5f))
            .SetLoops(-1, LoopType.Yoyo);

        // At 1.25 s the sequence is 0.25 s into its way back: B, the last entry, unwinds first
        // while A stays at its end.
        host.Frames(5);
        Assert.Equal((1f, 0.5f), (v.A, v.B));
        host.Frames(2);
        Assert.Equal((0.5f, 0f), (v.A, v.B));
        host.Frames(1);
        Assert.Equal((0f, 0f), (v.A, v.B));
        // At 2.75 s the third loop runs forwards again and is 0.75 s in.
        host.Frames(3);
        Assert.Equal((1f, 0.5f), (v.A, v.B));
    }

    [Fact]
    public void EntriesTakeTheirStartValueWhenReached()
    {
        var host = Host();
        var v = new Values { A = 10f };
        // Relative ends are added to the value found when the entry is reached: 10 + 2 = 12, then
        // 12 + 3 = 15. Reading both starts while building would end at 13.
        var rel1 = TweenA(v, 2f, 0.5f).SetRelative();
        var rel2 = TweenA(v, 3f, 0.5f).SetRelative();
        Tweens.Sequence().Append(rel1).Append(rel2);
        host.Frames(1);
        // Only 0.25 s have passed, and rel2 is not due until 0.5 s.
        Assert.False(rel2.HasStarted);
        host.Frames(4);
        Assert.Equal(15f, v.A, 5);
        Assert.Equal(12f, rel2.StartValue, 5);
    }

    [Fact]
    public void TweensInASequenceIgnoreTheirOwnControlsAndTheIdentifierFunctions()
    {
        var host = Host();
        var v = new Values();
        var inner = TweenA(v, 1f, 1f).SetId("inner");
        var seq = Tweens.Sequence().Append(inner);
        // Once appended, the tween is driven by the sequence, so its own Pause and Kill have no
        // effect and killing by its id finds nothing.
        inner.Pause();
        inner.Kill();
        Assert.Equal(0, Tweens.Kill("inner"));
        host.Frames(2);
        Assert.True(inner.IsInSequence);
        Assert.True(inner.IsActive);
        Assert.Equal(0.5f, v.A, 5);
        // Only the sequence counts as active, not the tween inside it.
        Assert.Equal(1, Tweens.Manager.ActiveCount);
        // Killing the sequence takes its entries with it.
        seq.Kill();
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void ASequenceCannotChangeOnceStartedOrTakeATweenTwice()
    {
        var host = Host();
        var v = new Values();
        var tween = TweenA(v, 1f, 1f);
        var seq = Tweens.Sequence().Append(tween);
        // The tween already belongs to the first sequence.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(tween));
        // This frame starts the sequence, and from then on its entries are fixed.
        host.Frame();
        Assert.Throws<InvalidOperationException>(() => seq.Append(TweenB(v, 1f, 1f)));
        var started = TweenB(v, 1f, 1f);
        // Running a frame on its own starts this tween, after which no sequence may take it.
        host.Frame();
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(started));
    }

    [Fact]
    public void NestedSequenceRunsInsideItsParentAndCompletingJumpsBothToTheEnd()
    {
        var host = Host();
        var v = new Values();
        var journal = new List<string>();
        var inner = Tweens.Sequence()
            .Append(TweenA(v, 1f, 0.5f).OnComplete(() => journal.Add("a")))
            .Append(TweenB(v, 1f, 0.5f).OnComplete(() => journal.Add("b")))
            .SetLoops(2);
        var outer = Tweens.Sequence().AppendInterval(0.5f).Append(inner).SetId("Chest");
        // Inner lasts 1 s and loops twice, so with the 0.5 s interval the total is 2.5 s.
        Assert.Equal(2.5f, outer.Duration, 5);

        // At 1 s the inner sequence is 0.5 s in, so A has just ended and B is about to start.
        host.Frames(4);
        Assert.Equal((1f, 0f), (v.A, v.B));
        Assert.Equal(["a"], journal);

        // Completing passes through everything still ahead, so the callbacks of the rest of this
        // loop and of the second one run too.
        Tweens.Kill("Chest", complete: true);
        Assert.Equal((1f, 1f), (v.A, v.B));
        Assert.Equal(["a", "b", "a", "b"], journal);
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void RestartReturnsEveryEntryToItsStart()
    {
        var host = Host();
        var v = new Values();
        // Auto-kill is off because the finished sequence has to stay usable for Restart.
        var seq = Tweens.Sequence().Append(TweenA(v, 1f, 0.5f)).Append(TweenB(v, 1f, 0.5f)).SetAutoKill(false);
        host.Frames(8);
        Assert.True(seq.IsComplete);
        seq.Restart();
        // No frame has run since, so Restart itself puts the values back.
        Assert.Equal((0f, 0f), (v.A, v.B));
        Assert.True(seq.IsPlaying);
        host.Frames(3);
        Assert.Equal((1f, 0.5f), (v.A, v.B));
    }
}
