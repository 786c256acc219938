using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Animation;

/// <summary>
/// Plays a controller's state machine on the bones under its object. Each frame, in the frame-clock phase (see
/// <see cref="AnimatorSystem"/>): the playing states advance, events they pass are noted, one transition may be taken
/// (from any state first, then from the current state), the pose is sampled, cross-faded and written to the bones, and
/// then the noted events go to the handlers registered for their names.
/// <para>Parameters: a trigger stays set until a transition that tests it is taken or it is reset. Setting a trigger
/// on a bool parameter sets the bool (it stays true until set false), which lets one name serve as a running flag
/// that is switched on by a trigger and off by a bool. A name the controller does not declare is logged once and
/// ignored.</para>
/// <para>The playback and parameters survive the object being switched off and on.</para>
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<Transform, RestPose> restMemory = new();
    private readonly Dictionary<string, List<Action>> handlers = new();
    private readonly HashSet<string> warned = new();
    private readonly List<string> fired = [];
    private readonly ParameterValues parameters;
    private AnimatorController? controller;
    private float speed = 1f;
    private StatePlayback? current;
    private StatePlayback? next;
    private bool sourceFrozen;
    private float fadeElapsed;
    private float fadeDuration;
    private PoseBinding? binding;
    private Pose output = new(0), from = new(0), to = new(0), frozen = new(0);

    public Animator() => parameters = new ParameterValues(problem => Warn($"Animator on \"{NameOrType()}\" {problem}"));

    /// <summary>Setting a controller locks it, resets every parameter to its default and starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            value?.Lock();
            controller = value;
            binding = null;
            parameters.Reset(value);
            current = value?.DefaultState is { } state ? new StatePlayback(state, 0) : null;
            next = null;
            sourceFrozen = false;
        }
    }

    /// <summary>Multiplies the speed of every state and fade; 0 holds the pose.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Plays on real time, so a time scale of 0 (the pause) does not freeze it.</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsInTransition => next is not null;

    /// <summary>The state playing, or during a fade the one being faded into; default when there is no controller.</summary>
    public AnimatorStateInfo CurrentState =>
        (next ?? current) is { } p ? new AnimatorStateInfo(p.State.Name, p.Time, p.State.Clip.Length, p.State.Clip.Loop) : default;

    /// <summary>Bone names the clips use that are not under this object (after the first frame or <see cref="Rebind"/>).</summary>
    public IReadOnlyList<string> MissingBones => binding?.MissingBones ?? [];

    public bool HasState(string state) => controller?.FindState(state) is not null;

    public void SetBool(string name, bool value) => parameters.SetBool(name, value);

    public bool GetBool(string name) => parameters.GetBool(name);

    public void SetTrigger(string name) => parameters.SetBool(name, true);

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    public void SetFloat(string name, float value) => parameters.SetFloat(name, value);

    public float GetFloat(string name) => parameters.GetFloat(name);

    public void SetInteger(string name, int value) => parameters.SetInteger(name, value);

    public int GetInteger(string name) => parameters.GetInteger(name);

    /// <summary>
    /// Jumps to a state at once, from <paramref name="normalizedTime"/> passes into it, dropping any fade. The pose is
    /// written now; events between the old position and the new one are not raised. Pending triggers stay set.
    /// </summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var target = FindState(state);
        if (target is null)
            return;
        current = new StatePlayback(target, Start(normalizedTime));
        next = null;
        sourceFrozen = false;
        if (IsLive)
        {
            EnsureBound();
            binding!.Sample(current, output);
            binding.Write(output);
        }
    }

    /// <summary>Fades from the pose now to a state over <paramref name="duration"/> seconds, as a transition would.</summary>
    public void CrossFade(string state, float duration, float normalizedTime = 0f)
    {
        var target = FindState(state);
        if (target is not null)
            BeginFade(target, Math.Max(0f, duration), Start(normalizedTime));
    }

    /// <summary>Calls <paramref name="handler"/> whenever a playing clip passes an event of this name.</summary>
    public void AddEventHandler(string eventName, Action handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlers.TryGetValue(eventName, out var list))
            handlers[eventName] = list = [];
        list.Add(handler);
    }

    public void RemoveEventHandler(string eventName, Action handler)
    {
        if (handlers.TryGetValue(eventName, out var list))
            list.Remove(handler);
    }

    /// <summary>Looks the bones up again (after parts of the rig were replaced); bones already seen keep their rest pose.</summary>
    public void Rebind()
    {
        binding = null;
        if (controller is not null && HasOwner)
            EnsureBound();
    }

    protected override void OnEnable() => AnimatorSystem.For(SceneObject.Engine).Add(this);

    protected override void OnDisable() => AnimatorSystem.For(SceneObject.Engine).Remove(this);

    internal void Step(float seconds)
    {
        if (current is null)
            return;
        EnsureBound();
        float d = seconds * speed;
        fired.Clear();
        if (!sourceFrozen)
            current.Advance(d, fired);
        if (next is not null)
        {
            next.Advance(d, fired);
            fadeElapsed += d;
            // Frame times summed in floats fall a hair short of a round duration; that hair does not show.
            if (fadeElapsed >= fadeDuration - 1e-5f)
            {
                current = next;
                next = null;
                sourceFrozen = false;
            }
        }
        TryTransition();
        WritePose();
        Dispatch();
    }

    private void TryTransition()
    {
        var active = next ?? current!;
        // By index: a foreach over a read-only list boxes its enumerator, every frame for every animator.
        var any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == active.State && !t.CanTransitionToSelf)
                continue;
            if (Holds(t, active))
            {
                Take(t);
                return;
            }
        }
        // A fade runs to its end before the state it leads to may leave.
        if (next is not null)
            return;
        var own = current!.State.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i], current))
            {
                Take(own[i]);
                return;
            }
    }

    private bool Holds(AnimatorTransition t, StatePlayback source) =>
        (t.ExitTime is not { } exit || source.Time >= exit) && parameters.Hold(t.Conditions);

    private void Take(AnimatorTransition t)
    {
        parameters.Consume(t.Conditions);
        BeginFade(t.Destination, t.Duration, 0);
    }

    private void BeginFade(AnimatorState state, float duration, double normalizedTime)
    {
        var playback = new StatePlayback(state, normalizedTime);
        if (duration <= 0f)
        {
            current = playback;
            next = null;
            sourceFrozen = false;
            return;
        }
        if (next is not null)
        {
            // Cut into a fade: fade on from the pose as it stands rather than juggling three states.
            frozen.CopyFrom(output);
            sourceFrozen = true;
        }
        next = playback;
        fadeElapsed = 0f;
        fadeDuration = duration;
    }

    private void WritePose()
    {
        var b = binding!;
        if (next is null)
            b.Sample(current!, output);
        else
        {
            if (!sourceFrozen)
                b.Sample(current!, from);
            b.Sample(next, to);
            output.Blend(sourceFrozen ? frozen : from, to, Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f));
        }
        b.Write(output);
    }

    private void Dispatch()
    {
        if (fired.Count == 0)
            return;
        var engine = SceneObject.Engine;
        foreach (string name in fired.ToArray())
        {
            if (!handlers.TryGetValue(name, out var list) || list.Count == 0)
            {
                if (warned.Add("event " + name))
                    engine.Log.Warning($"Animation event \"{name}\" on \"{Name}\" has no handler");
                continue;
            }
            foreach (var handler in list.ToArray())
            {
                try
                {
                    handler();
                }
                catch (Exception e) when (e is not GameCodeException)
                {
                    engine.ReportError($"Animation event \"{name}\" on \"{Name}\" failed", e);
                }
            }
        }
    }

    private void EnsureBound()
    {
        if (binding is not null || controller is null)
            return;
        binding = new PoseBinding(controller, Transform, restMemory);
        output = new Pose(binding.Count);
        from = new Pose(binding.Count);
        to = new Pose(binding.Count);
        frozen = new Pose(binding.Count);
        binding.SetRest(output);
        binding.SetRest(frozen);
    }

    private static double Start(float normalizedTime) => float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0.0;

    private AnimatorState? FindState(string state)
    {
        var found = controller?.FindState(state);
        if (found is null)
            Warn($"Animator on \"{NameOrType()}\" has no state \"{state}\"");
        return found;
    }

    private void Warn(string text)
    {
        if (warned.Add(text) && HasOwner)
            SceneObject.Engine.Log.Warning(text);
    }

    private string NameOrType() => HasOwner ? Name : nameof(Animator);
}
