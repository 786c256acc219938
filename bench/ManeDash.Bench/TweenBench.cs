/*
 * Compares the frame time of two scenes holding the same objects, one plain and one with a looping
 * tween for each object, then measures what the tween scene allocates. NewHost loads a scene
 * through Build and steps it ten frames. Both engines are alive at the same time, so Run makes one
 * current before it steps that host.
 */
using System.Numerics;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Bench;

/// <summary>Frame cost of 2,000 running tweens of the kinds a level runs, and what they allocate per frame.</summary>
internal static class TweenBench
{
    private const int Count = 2_000;

    private static int counterUpdates;

    public static void Run(TextWriter output)
    {
        var baseline = NewHost(withTweens: false);
        var host = NewHost(withTweens: true);
        // Each object should have started exactly one tween that loops without end. If some were
        // missing or had finished, the figures would not match their labels, so the run stops
        // here.
        if (TweenManager.Of(host.Engine).ActiveCount != Count)
            throw new InvalidOperationException($"expected {Count} running tweens, found {TweenManager.Of(host.Engine).ActiveCount}");

        baseline.Engine.MakeCurrent();
        Measure.Report(output, "frame with 2,000 objects and no tweens (baseline)", Measure.Repeat(300, baseline.Frame));
        host.Engine.MakeCurrent();
        // Long enough for the tiered JIT to replace the first-pass code of the hot path.
        host.Frames(1_500);
        Measure.Report(output, "frame with 2,000 running tweens", Measure.Repeat(600, host.Frame, warmup: 100));

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(300);
        // Integer division rounds down, so a total below 300 bytes over the 300 frames prints as
        // 0.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        output.WriteLine($"{"frame with 2,000 running tweens: bytes allocated",-58} {perFrame,8} B");
    }

    private static HeadlessHost NewHost(bool withTweens)
    {
        var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), RethrowErrors = true });
        host.Engine.Scenes.Register("Bench", () => Build(withTweens));
        host.Load("Bench");
        host.Frames(10);
        return host;
    }

    /// <summary>Obstacle swings and spins on the fixed clock, interface pulses, flying coins and counters on the frame clock.</summary>
    private static void Build(bool withTweens)
    {
        // One variable captured by the closures of the counter tweens, so they all read and write
        // the same value.
        float counter = 0f;
        for (int i = 0; i < Count; i++)
        {
            var t = new SceneObject("Item" + i).Transform;
            t.Position = new Vector3(i % 5, 0f, i);
            // The baseline still creates and places the object, so the two scenes differ only in
            // their tweens.
            if (!withTweens)
                continue;
            // Of 2,000 objects, 500 each move, rotate and scale, 250 follow a path and 250 run a
            // counter. Object 14 gives 14 % 8 = 6 and so gets a path.
            switch (i % 8)
            {
                case 0 or 1:
                    t.DOMoveY(2f, 1.5f).SetRelative().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
                        .SetUpdate(TweenClock.Fixed, ignoreTimeScale: true).SetId("Obstacle");
                    break;
                case 2 or 3:
                    t.DOLocalRotate(new Vector3(0f, 0f, 90f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental)
                        .SetUpdate(TweenClock.Fixed, ignoreTimeScale: true).SetId("Obstacle");
                    break;
                case 4 or 5:
                    t.DOScale(1.05f, 0.35f).SetEase(Ease.OutBack, 2f).SetLoops(-1, LoopType.Yoyo).SetUpdate(ignoreTimeScale: true);
                    break;
                case 6:
                    // The waypoints are offsets from the object's own starting place, so each path
                    // begins near its object.
                    var p = t.Position;
                    t.DOPath([p + new Vector3(0.5f, -0.5f, 0f), p + new Vector3(1f, 0f, 2f), p + new Vector3(0f, 3f, 4f)], 1f, PathType.CatmullRom)
                        .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                default:
                    // The getter and setter only touch a captured number and name no object, so
                    // the transform is set as the target explicitly.
                    Tweens.To(() => counter, v => counter = v, 100f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart)
                        .SetTarget(t).OnUpdate(() => counterUpdates++);
                    break;
            }
        }
    }
}
