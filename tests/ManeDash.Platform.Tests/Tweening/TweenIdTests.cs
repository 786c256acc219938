/*
 * Checks that tweens can be killed, paused, resumed and queried as a group, by identifier, by
 * target or all at once. Make starts a slow tween on its own counter, and the tests act on one
 * group while another serves as a control that must keep running. The group calls return how many
 * tweens they affected, and the tests check that number together with the state of the single
 * tweens.
 */
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class TweenIdTests
{
    /// <summary>
    /// A class, so that the tween's getter and setter and the calling test share one value. A float
    /// returned from Make would be only a copy.
    /// </summary>
    private sealed class Counter
    {
        public float Value;
    }

    /// <summary>
    /// Runs evenly from 0 to 100 over ten seconds by default, much longer than the tests run, so a
    /// tween that turns inactive was stopped and did not simply finish. The identifier may be null
    /// for a tween outside any group.
    /// </summary>
    private static (Counter Value, FloatTween Tween) Make(object? id, float duration = 10f)
    {
        var c = new Counter();
        var t = Tweens.To(() => c.Value, v => c.Value = v, 100f, duration).SetEase(Ease.Linear).SetId(id);
        return (c, t);
    }

    [Fact]
    public void KillByIdStopsOnlyThatGroup()
    {
        var host = TestHosts.Bare();
        var (a, ta) = Make("Obstacle");
        var (b, tb) = Make("Obstacle");
        var (c, tc) = Make("Chest");
        int kills = 0;
        ta.OnKill(() => kills++);
        host.Frames(6);

        Assert.Equal(2, Tweens.Kill("Obstacle"));
        float frozenA = a.Value;
        host.Frames(6);

        Assert.False(ta.IsActive);
        Assert.False(tb.IsActive);
        Assert.True(tc.IsActive);
        Assert.Equal(frozenA, a.Value);
        // Both counters rise at the same rate, so the one left alone must pass the frozen value
        // during the six further frames.
        Assert.True(c.Value > frozenA);
        // Two tweens were killed, but only the first carries the callback.
        Assert.Equal(1, kills);
        Assert.False(Tweens.IsTweening("Obstacle"));
        Assert.True(Tweens.IsTweening("Chest"));
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndFirst()
    {
        var host = TestHosts.Bare();
        var (a, ta) = Make("FeverBar");
        int completions = 0;
        ta.OnComplete(() => completions++);
        host.Frame();
        // Only one frame has run, so the value of 100 and the single completion can come only from
        // this call.
        Tweens.Kill("FeverBar", complete: true);
        Assert.Equal(100f, a.Value);
        Assert.Equal(1, completions);
        Assert.False(ta.IsActive);
    }

    [Fact]
    public void PauseAndPlayByIdFreezeAndResumeTheGroup()
    {
        var host = TestHosts.Bare();
        var (a, ta) = Make("Obstacle");
        var (b, _) = Make("Dynamic");
        host.Frames(3);

        Assert.Equal(1, Tweens.Pause("Obstacle"));
        float pausedAt = a.Value;
        float other = b.Value;
        host.Frames(10);
        Assert.Equal(pausedAt, a.Value);
        Assert.True(b.Value > other);
        Assert.False(ta.IsPlaying);
        // A paused tween still counts as tweening; the extra flag narrows the question to those
        // that are playing.
        Assert.True(Tweens.IsTweening("Obstacle"));
        Assert.False(Tweens.IsTweening("Obstacle", alsoCheckIfIsPlaying: true));

        Assert.Equal(1, Tweens.Play("Obstacle"));
        host.Frames(3);
        // The rate is 100 / 10 = 10 a second, and three frames of 1/60 s add 0.5. A tween that
        // caught up on the ten paused frames would be well past that.
        Assert.Equal(pausedAt + 100f / 10f * 3f / 60f, a.Value, 3);
        Assert.True(Tweens.IsTweening("Obstacle", alsoCheckIfIsPlaying: true));
    }

    [Fact]
    public void ObjectIdentifiersMatchByIdentityAndValueIdentifiersByValue()
    {
        var host = TestHosts.Bare();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        var (_, t1) = Make(first);
        var (_, t2) = Make(second);
        var (_, t3) = Make(100);
        host.Frame();

        Assert.Equal(1, Tweens.Kill(first));
        Assert.False(t1.IsActive);
        Assert.True(t2.IsActive);
        // The 100 given to Make was boxed there as an object, so this can match only by value, not
        // by reference.
        Assert.Equal(1, Tweens.Kill(100));
        Assert.False(t3.IsActive);
        Assert.Equal(0, Tweens.Kill("missing"));
    }

    [Fact]
    public void KillByTargetFindsTheTweensOfATransform()
    {
        var host = TestHosts.Bare();
        var mover = new SceneObject("Mover").Transform;
        var move = mover.DOMoveX(5f, 1f);
        // Having an identifier of its own does not hide this tween from a search by target.
        var scale = mover.DOScale(2f, 1f).SetId("Pulse");
        var (_, unrelated) = Make(null);
        host.Frame();

        Assert.True(Tweens.IsTweening(mover));
        Assert.Equal(2, mover.DOKill());
        Assert.False(move.IsActive);
        Assert.False(scale.IsActive);
        Assert.True(unrelated.IsActive);
    }

    [Fact]
    public void KillAllEndsEveryTopLevelTween()
    {
        var host = TestHosts.Bare();
        Make("a");
        Make(null);
        // The appended tween belongs to the sequence and is not counted separately, so the total
        // killed is three, not four.
        var seq = Tweens.Sequence().Append(Make(null).Tween);
        host.Frame();
        Assert.Equal(3, Tweens.KillAll());
        Assert.Equal(0, Tweens.Manager.ActiveCount);
        Assert.False(seq.IsActive);
    }
}
