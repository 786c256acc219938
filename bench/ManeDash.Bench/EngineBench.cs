/*
 * Times two workloads on a headless engine: a steady frame over a flat set of updating behaviours,
 * and repeated loads of a parented object tree. Each measurement registers its "Bench" scene on a
 * fresh host, so neither carries the other's objects. The scene is loaded and stepped once before
 * timing, which keeps that first frame out of the figures.
 */
using System.Numerics;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Bench;

/// <summary>Frame cost of many behaviours and running tweens, and the cost of a scene reload.</summary>
internal static class EngineBench
{
    private sealed class Spinner : Behaviour
    {
        public float Angle;

        protected internal override void Update() => Angle += 90f * SceneObject.Engine.Time.DeltaTime;
    }

    public static void Run(TextWriter output)
    {
        BehaviourFrame(output);
        SceneReload(output);
    }

    private static HeadlessHost NewHost() => new(new EngineOptions { Log = new EngineLog(writeToStderr: false), RethrowErrors = true });

    private static void BehaviourFrame(TextWriter output)
    {
        var host = NewHost();
        host.Engine.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < 10_000; i++)
                new SceneObject("Spinner" + i).AddComponent<Spinner>();
        });
        host.Load("Bench");
        host.Frame();
        Measure.Report(output, "frame with 10,000 behaviours with Update", Measure.Repeat(300, host.Frame));
    }

    private static void SceneReload(TextWriter output)
    {
        var host = NewHost();
        host.Engine.Scenes.Register("Bench", () =>
        {
            // Each of the 200 groups is one parent with nine children, which gives the 2,000
            // objects of the label; only the parents carry a Spinner.
            for (int i = 0; i < 200; i++)
            {
                var parent = new SceneObject("Group" + i);
                parent.AddComponent<Spinner>();
                for (int j = 0; j < 9; j++)
                {
                    var child = new SceneObject("Item" + j);
                    child.Transform.SetParent(parent.Transform);
                    child.Transform.LocalPosition = new Vector3(j, 0, i);
                }
            }
        });
        host.Load("Bench");
        host.Frame();
        Measure.Report(output, "scene reload of 2,000 objects (load + first frame)", Measure.Repeat(50, () =>
        {
            // The load and the frame after it are timed together as one reload, so work put off
            // until that frame is counted too.
            host.Engine.Scenes.LoadScene("Bench");
            host.Frame();
        }, warmup: 5));
    }
}
