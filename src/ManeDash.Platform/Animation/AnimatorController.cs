/*
 * Builds up a state machine and freezes it when Lock succeeds. Parameters, states and any-state
 * transitions are appended here; states and transitions refer back to their controller and call
 * ThrowIfLocked when a speed, exit time or condition changes. Conditions name parameters by string
 * and are resolved in Lock, so a transition may be written before the parameter it tests is
 * declared. ParameterValues and PoseBinding size their arrays from these lists, so length and
 * order must hold after locking.
 */
namespace ManeDash.Platform.Animation;

/// <summary>
/// The shared description of a state machine: parameters, states with their clips, transitions between states and
/// from any state. One controller serves many animators; each animator keeps its own parameter values and playback.
/// A controller locks, with its clips, the first time an animator takes it: it is checked then, and cannot change after.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// A parameter's position here is also its slot in each animator's ParameterValues arrays, so
    /// entries are only appended.
    /// </summary>
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];
    private AnimatorState? defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public bool IsLocked { get; private set; }

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried before those of the current state, every frame, even during a fade.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            ThrowIfLocked();
            // Null is accepted and clears the default; the next AddState then fills it again.
            if (value is not null && !Owns(value))
                throw new ArgumentException($"State \"{value.Name}\" belongs to another controller", nameof(value));
            defaultState = value;
        }
    }

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => Add(new(name, AnimatorParameterType.Float, DefaultFloat: defaultValue));

    public AnimatorParameter AddInt(string name, int defaultValue = 0) => Add(new(name, AnimatorParameterType.Int, DefaultInt: defaultValue));

    public AnimatorParameter AddBool(string name, bool defaultValue = false) => Add(new(name, AnimatorParameterType.Bool, DefaultBool: defaultValue));

    public AnimatorParameter AddTrigger(string name) => Add(new(name, AnimatorParameterType.Trigger));

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        ThrowIfLocked();
        if (FindState(name) is not null)
            throw new ArgumentException($"Controller \"{Name}\" already has a state \"{name}\"", nameof(name));
        var state = new AnimatorState(this, name, clip);
        states.Add(state);
        // Only an empty default is filled: after adding idle and then run, it stays idle.
        defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration)
    {
        ArgumentNullException.ThrowIfNull(destination);
        ThrowIfLocked();
        // A foreign state would be missing from States, so Lock would not check its transitions
        // and PoseBinding would not map its clip's channels.
        if (!Owns(destination))
            throw new ArgumentException($"State \"{destination.Name}\" belongs to another controller", nameof(destination));
        var t = new AnimatorTransition(this, destination, duration);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    public int IndexOfParameter(string name) => parameters.FindIndex(p => p.Name == name);

    /// <summary>
    /// Compares by reference, so a state of the same name in another controller is not owned.
    /// </summary>
    internal bool Owns(AnimatorState state) => states.Contains(state);

    internal void ThrowIfLocked()
    {
        if (IsLocked)
            throw new InvalidOperationException($"Controller \"{Name}\" is in use by an animator and can no longer change");
    }

    /// <summary>Checks the machine once, so a bad controller fails where it is built rather than in the middle of a run.</summary>
    internal void Lock()
    {
        if (IsLocked)
            return;
        foreach (var state in states)
            foreach (var t in state.Transitions)
                Check(t, $"{state.Name} -> {t.Destination.Name}", fromAnyState: false);
        foreach (var t in anyState)
            Check(t, $"any state -> {t.Destination.Name}", fromAnyState: true);
        // Set only after the checks pass, so a controller that fails them stays open to changes
        // and its clips are not locked by this call.
        IsLocked = true;
        foreach (var state in states)
            state.Clip.Lock();
    }

    private void Check(AnimatorTransition t, string what, bool fromAnyState)
    {
        // An exit time can stand alone on a state's transition, but an any-state transition needs
        // a condition. With only AtExitTime(1f), the first passes and the second throws.
        if (t.Conditions.Count == 0 && (fromAnyState || t.ExitTime is null))
            throw new InvalidOperationException($"Controller \"{Name}\": transition {what} has nothing to wait for");
        foreach (var c in t.Conditions)
        {
            int i = IndexOfParameter(c.Parameter);
            if (i < 0)
                throw new InvalidOperationException($"Controller \"{Name}\": transition {what} tests the unknown parameter \"{c.Parameter}\"");
            var type = parameters[i].Type;
            // The last arm covers Equals and NotEqual, which ParameterValues.Hold tests on the int
            // slot. WhenGreater on a Bool gives false here and throws below.
            bool fits = c.Mode switch
            {
                AnimatorConditionMode.If or AnimatorConditionMode.IfNot => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
                AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
                _ => type is AnimatorParameterType.Int,
            };
            if (!fits)
                throw new InvalidOperationException($"Controller \"{Name}\": transition {what} tests {type} \"{c.Parameter}\" with {c.Mode}");
        }
    }

    private AnimatorParameter Add(AnimatorParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        ThrowIfLocked();
        // Lookups return the first match, so a second parameter of the same name could not be
        // reached by name.
        if (IndexOfParameter(parameter.Name) >= 0)
            throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{parameter.Name}\"", nameof(parameter));
        parameters.Add(parameter);
        return parameter;
    }
}
