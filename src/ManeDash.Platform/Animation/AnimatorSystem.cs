using System.Runtime.CompilerServices;
using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Animation;

/// <summary>
/// Steps every live animator of an engine once a frame, in the frame-clock phase: after Update, routines and delayed
/// calls (so parameters set there count this frame) and before LateUpdate (so code that pins a bone, like a head that
/// follows a smoothed point, does it in LateUpdate and wins over the clip). Animators step in the order they came to life.
/// </summary>
internal sealed class AnimatorSystem
{
    private static readonly ConditionalWeakTable<Engine, AnimatorSystem> systems = new();

    private readonly Engine engine;
    private readonly List<Animator> animators = [];
    private Animator[] snapshot = [];
    private bool changed;

    private AnimatorSystem(Engine engine) => this.engine = engine;

    public static AnimatorSystem For(Engine engine) =>
        systems.GetValue(engine, e =>
        {
            var system = new AnimatorSystem(e);
            e.AddSystem(EnginePhase.FrameClock, "Animators", system.Step);
            return system;
        });

    public int Count => animators.Count;

    public void Add(Animator animator)
    {
        animators.Add(animator);
        changed = true;
    }

    public void Remove(Animator animator)
    {
        animators.Remove(animator);
        changed = true;
    }

    private void Step()
    {
        if (changed)
        {
            snapshot = [.. animators];
            changed = false;
        }
        var time = engine.Time;
        foreach (var animator in snapshot)
        {
            // One switched off by another's event this frame sits this frame out.
            if (!animator.IsLive)
                continue;
            try
            {
                animator.Step(animator.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (GameCodeException)
            {
                throw;
            }
            catch (Exception e)
            {
                engine.ReportError($"Animator on \"{animator.Name}\" failed", e);
            }
        }
    }
}
