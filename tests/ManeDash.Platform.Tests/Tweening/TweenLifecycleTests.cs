/*
 * Checks a tween's life from start to end: the order of its callbacks, completing, restarting and
 * killing it, and what ends it from outside, such as a destroyed target, a failing callback or a
 * scene change. Watch attaches four notes to a tween, and a Journal collects them in order, so a
 * whole life can be compared as one list. Tests that expect errors choose through the rethrow
 * argument whether the host reports them or throws. Several tests run the host one more frame
 * after an action, so that its effect is in place before the checks.
 */
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tests.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class TweenLifecycleTests
{
    /// <summary>
    /// Keeps the notes in the order they arrive. When several tweens share a journal, an entry does
    /// not tell which of them wrote it.
    /// </summary>
    private sealed class Journal
    {
        public readonly List<string> Lines = new();

        /// <summary>
        /// Returns an action that adds the line later, when the tween calls it; calling Note itself
        /// records nothing.
        /// </summary>
        public Action Note(string line) => () => Lines.Add(line);
    }

    /// <summary>
    /// Generic so that the tween comes back with its own type and the call can be chained. It takes
    /// the four callbacks noted here but leaves OnUpdate free for the test.
    /// </summary>
    private static T Watch<T>(T tween, Journal journal) where T : Tween =>
        tween.OnStart(journal.Note("start")).OnStepComplete(journal.Note("step")).OnComplete(journal.Note("complete")).OnKill(journal.Note("kill"));

    [Fact]
    public void CallbacksRunOnceEachInLifecycleOrder()
    {
        var host = TestHosts.Bare();
        var journal = new Journal();
        float value = 0f;
        int updates = 0;
        var tween = Watch(Tweens.To(() => value, v => value = v, 1f, 0.5f), journal).OnUpdate(() => updates++);

        host.Seconds(2);

        Assert.Equal(["start", "step", "complete", "kill"], journal.Lines);
        // Half a second at 60 frames a second gives 30 updates, the final one included. The
        // remaining one and a half seconds add none.
        Assert.Equal(30, updates);
        Assert.Equal(1f, value);
        Assert.False(tween.IsActive);
        // IsComplete can still be read after the finished tween has been killed, and tells a
        // natural end from an early one.
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndCanBeChangedPerEngine()
    {
        var host = TestHosts.Bare();
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        float a = 0f, b = 0f;
        Tweens.To(() => a, v => a = v, 1f, 1f);
        // The default is taken when a tween is created, so the first tween keeps OutQuad. Halfway
        // that gives 1 - 0.5 * 0.5 = 0.75, against 0.5 for the linear one.
        Tweens.DefaultEase = Ease.Linear;
        Tweens.To(() => b, v => b = v, 1f, 1f);
        host.FrameTime = 0.25f;
        host.Frames(2);
        Assert.Equal(0.75f, a, 5);
        Assert.Equal(0.5f, b, 5);
    }

    [Fact]
    public void ValueTweensCoverCountersVectorsAndColours()
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        int money = 0;
        var anchored = new System.Numerics.Vector2(0f, 100f);
        var colour = Mathematics.Color.White;
        var emission = System.Numerics.Vector4.Zero;
        float seen = -1f;
        // Whole numbers are rounded, not cut off: halfway from 0 to 3 is 1.5, which is expected as
        // 2.
        Tweens.To(() => money, v => money = v, 3, 1f).SetEase(Ease.Linear);
        Tweens.To(() => anchored, v => anchored = v, new System.Numerics.Vector2(50f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, Mathematics.Color.Clear, 1f).SetEase(Ease.Linear);
        Tweens.To(() => emission, v => emission = v, new System.Numerics.Vector4(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);
        // Has no getter: both ends are given and the value goes only to the callback. Starting
        // seen at -1 keeps it outside the range of 10 to 20.
        Tweens.Virtual(10f, 20f, 1f, v => seen = v).SetEase(Ease.Linear);

        host.Frames(2);

        Assert.Equal(2, money);
        Assert.Equal(new System.Numerics.Vector2(25f, 50f), anchored);
        Assert.Equal(new Mathematics.Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
        Assert.Equal(new System.Numerics.Vector4(0.5f, 0.25f, 0f, 0.5f), emission);
        Assert.Equal(15f, seen);
        host.Frames(2);
        Assert.Equal(3, money);
        Assert.Equal(Mathematics.Color.Clear, colour);
    }

    [Fact]
    public void KeptTweenCanBeCompletedRestartedAndSentToAnyTime()
    {
        var host = TestHosts.Bare();
        var journal = new Journal();
        float value = 0f;
        // Switching off the automatic kill keeps the tween active after it completes; the restart
        // further down depends on that.
        var tween = Watch(Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetAutoKill(false), journal);

        // Goes to the time at once, with no frame run, and leaves the tween paused there. It also
        // starts the tween, which is why the journal begins with a start.
        tween.Goto(0.5f);
        Assert.Equal(5f, value, 4);
        Assert.False(tween.IsPlaying);
        host.Frames(5);
        Assert.Equal(5f, value, 4);

        tween.Complete();
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);
        // Completing a finished tween again changes nothing, so the journal holds one step and one
        // complete.
        tween.Complete();
        Assert.Equal(["start", "step", "complete"], journal.Lines);

        tween.Restart();
        Assert.Equal(0f, value);
        Assert.True(tween.IsPlaying);
        host.Seconds(2);
        Assert.Equal(10f, value);
        // The restarted run reports its step and completion again but no second start.
        Assert.Equal(["start", "step", "complete", "step", "complete"], journal.Lines);
        tween.Kill();
        Assert.Equal("kill", journal.Lines[^1]);
    }

    [Fact]
    public void EndlessTweenCannotBeCompletedButCanBeKilled()
    {
        var host = TestHosts.Bare();
        var journal = new Journal();
        float value = 0f;
        var tween = Watch(Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo), journal);
        host.Frame();
        // Endless loops have no end to jump to, so the call has no effect and the tween plays on.
        tween.Complete();
        Assert.True(tween.IsPlaying);
        // Asking to complete is likewise passed over here, but the kill goes ahead: the journal
        // gets a kill without a step or complete before it.
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
        Assert.Equal(["start", "kill"], journal.Lines);
    }

    [Fact]
    public void DestroyedTargetStopsTheTweenSilently()
    {
        var host = TestHosts.Bare();
        var journal = new Journal();
        var mover = new SceneObject("Mover");
        int updates = 0;
        // The three tweens are tied to the object in different ways: through its transform,
        // through another component and through the scene object itself. Destroying the object
        // must end them all.
        var move = Watch(mover.Transform.DOMoveX(10f, 1f), journal).OnUpdate(() => updates++);
        var counter = Watch(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(mover.AddComponent<Probe>()), journal);
        var seq = Watch(Tweens.Sequence().Append(mover.Transform.DOScale(2f, 1f)).SetTarget(mover), journal);
        host.Frames(3);
        EngineObject.Destroy(mover);
        // Lets the destruction take effect. The update count is taken and the journal emptied only
        // afterwards, so the checks cover just the two seconds that follow.
        host.Frame();
        int updatesBefore = updates;
        journal.Lines.Clear();

        host.Seconds(2);

        Assert.Empty(journal.Lines);
        Assert.Equal(updatesBefore, updates);
        Assert.False(move.IsActive);
        Assert.False(counter.IsActive);
        Assert.False(seq.IsActive);
        Assert.False(Tweens.IsTweening(mover.Transform));
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void TweenMadeForAnAlreadyDestroyedTransformNeverRuns()
    {
        var host = TestHosts.Bare();
        var mover = new SceneObject("Mover");
        var t = mover.Transform;
        EngineObject.Destroy(mover);
        host.Frame();
        int updates = 0;
        // Making a tween on a destroyed transform does not throw. It gives a tween that becomes
        // inactive without a single update, so the caller can still chain calls on it.
        var move = t.DOMove(System.Numerics.Vector3.One, 1f).OnUpdate(() => updates++);
        host.Frames(5);
        Assert.Equal(0, updates);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void FailingCallbackIsReportedAndKillsTheTweenWhilePlayGoesOn()
    {
        var host = TestHosts.Bare(rethrow: false);
        float value = 0f;
        var bad = Tweens.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        float other = 0f;
        // Created after the failing tween, so it shows that the error does not keep the others
        // from being updated.
        var good = Tweens.To(() => other, v => other = v, 1f, 1f);

        host.Frames(3);

        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.True(other > 0f);
        // One error after three frames: the tween is killed at its first failure and cannot fail
        // again on the next frame.
        Assert.Equal(1, host.Engine.ErrorCount);
        Assert.Contains(host.Engine.Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void FailingSetterStopsAHeadlessRunWithTheError()
    {
        var host = TestHosts.Bare();
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f).SetUpdate(TweenClock.Fixed);
        // On a host that rethrows, the error leaves Frames as a GameCodeException whose message
        // contains the original text.
        var e = Assert.Throws<GameCodeException>(() => host.Frames(3));
        Assert.Contains("boom", e.Message);
        Assert.False(bad.IsActive);
        // Must not throw again: the failing tween is already dead, so the host can go on after the
        // error.
        host.Frames(3);
    }

    [Fact]
    public void FailingCompleteCallbackCalledFromGameCodeIsReportedToo()
    {
        var host = TestHosts.Bare(rethrow: false);
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnComplete(() => throw new InvalidOperationException("late"));
        // Called straight from the test, outside a host frame. The exception does not come out of
        // Complete but is counted, and the tween is still killed.
        tween.Complete();
        Assert.False(tween.IsActive);
        Assert.Equal(1, host.Engine.ErrorCount);
    }

    [Fact]
    public void SceneUnloadKillsEveryTweenButThoseOfSurvivors()
    {
        var host = TestHosts.Bare();
        SceneObject? level = null, music = null;
        // Runs at each load of the scene. It makes a new level object every time but the music
        // object only once, because that one survives the change.
        host.Engine.Scenes.Register("Main", () =>
        {
            level = new SceneObject("Level");
            if (music == null)
            {
                music = new SceneObject("Music");
                EngineObject.DontDestroyOnLoad(music);
            }
        });
        host.Load("Main");
        var journal = new Journal();
        var onLevel = Watch(level!.Transform.DOMoveX(5f, 10f), journal);
        // Has no target at all, so nothing marks it as belonging to a survivor, and it ends with
        // the scene.
        var loose = Watch(Tweens.To(() => 0f, _ => { }, 1f, 10f), journal);
        var onMusic = music!.Transform.DOScale(2f, 10f);
        // Its target is a component of the surviving object, set by hand, and this must protect it
        // just as it does the scale tween above.
        var byComponentOfSurvivor = Tweens.To(() => 0f, _ => { }, 1f, 10f).SetTarget(music.Transform);
        host.Frame();

        host.Engine.Scenes.LoadScene("Main");
        host.Frame();
        // By now level refers to the object from the second load. The new tween must not be caught
        // by the clearing for the old scene.
        var fresh = level!.Transform.DOMoveX(5f, 1f);
        host.Frame();

        Assert.False(onLevel.IsActive);
        Assert.False(loose.IsActive);
        Assert.True(onMusic.IsPlaying);
        Assert.True(byComponentOfSurvivor.IsPlaying);
        Assert.True(fresh.IsPlaying);
        // Only the two starts are there: the unload ends both tweens without calling their kill
        // callbacks.
        Assert.Equal(["start", "start"], journal.Lines);
    }
}
