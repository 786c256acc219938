/*
 * Gathers the speed and outgoing transitions of one state, deferring to the owning controller for
 * the lock and for the membership check on destinations. AnimatorController.AddState creates it,
 * and StatePlayback reads its speed and clip to advance time.
 */
namespace ManeDash.Platform.Animation;

/// <summary>A state of a controller: a clip played at a speed, and the transitions out of it, tried in the order added.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];
    private readonly AnimatorController owner;
    private float speed = 1f;

    internal AnimatorState(AnimatorController owner, string name, AnimationClip clip)
    {
        this.owner = owner;
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public float Speed
    {
        get => speed;
        set
        {
            // The finite test is needed for NaN, which compares false with 0 and would slip past
            // the range check. Zero is allowed: StatePlayback then adds nothing to its time.
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A state plays at zero or more times its clip's speed");
            owner.ThrowIfLocked();
            speed = value;
        }
    }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState destination, float duration)
    {
        ArgumentNullException.ThrowIfNull(destination);
        owner.ThrowIfLocked();
        if (!owner.Owns(destination))
            throw new ArgumentException($"State \"{destination.Name}\" belongs to another controller", nameof(destination));
        var t = new AnimatorTransition(owner, destination, duration);
        transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
