using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Animation;

/// <summary>
/// A procedural clip: a length in seconds, a loop flag, per-bone channels addressed by bone name, and events at
/// normalised times. Clips are built once and shared by every animator that plays them, so they lock when a
/// controller that uses them is first given to an animator.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneChannel> channels = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length <= 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public bool IsLocked { get; private set; }

    public IReadOnlyList<BoneChannel> Channels => channels;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public BoneChannel? FindChannel(string bone) => channels.Find(c => c.Bone == bone);

    /// <summary>Turns <paramref name="bone"/> by a rotation of the phase, on top of its rest rotation.</summary>
    public AnimationClip Rotate(string bone, Func<float, Quaternion> rotation)
    {
        ArgumentNullException.ThrowIfNull(rotation);
        var channel = Channel(bone);
        if (channel.Rotation is not null)
            throw new InvalidOperationException($"Clip \"{Name}\" already turns \"{bone}\"");
        channel.Rotation = rotation;
        return this;
    }

    /// <summary>Turns <paramref name="bone"/> by Euler angles in degrees (the engine's Z, X, Y order) of the phase.</summary>
    public AnimationClip RotateEuler(string bone, Func<float, Vector3> eulerDegrees)
    {
        ArgumentNullException.ThrowIfNull(eulerDegrees);
        return Rotate(bone, phase => Rotations.Euler(eulerDegrees(phase)));
    }

    /// <summary>Moves <paramref name="bone"/> by an offset of the phase from its rest position.</summary>
    public AnimationClip Move(string bone, Func<float, Vector3> offset)
    {
        ArgumentNullException.ThrowIfNull(offset);
        var channel = Channel(bone);
        if (channel.Position is not null)
            throw new InvalidOperationException($"Clip \"{Name}\" already moves \"{bone}\"");
        channel.Position = offset;
        return this;
    }

    public AnimationClip AddEvent(float normalizedTime, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(normalizedTime >= 0f && normalizedTime <= 1f))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An event sits between 0 and 1 of a pass");
        ThrowIfLocked();
        int at = events.FindLastIndex(e => e.NormalizedTime <= normalizedTime) + 1;
        events.Insert(at, new AnimationEvent(normalizedTime, name));
        return this;
    }

    internal void Lock() => IsLocked = true;

    /// <summary>The phase that a playback position (passes counted, 2.25 = a quarter into the third pass) shows.</summary>
    internal float PhaseAt(double normalizedTime)
    {
        if (!Loop)
            return (float)Math.Clamp(normalizedTime, 0.0, 1.0);
        double f = normalizedTime - Math.Floor(normalizedTime);
        return (float)f;
    }

    private BoneChannel Channel(string bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(bone);
        ThrowIfLocked();
        var channel = FindChannel(bone);
        if (channel is null)
        {
            channel = new BoneChannel(bone);
            channels.Add(channel);
        }
        return channel;
    }

    private void ThrowIfLocked()
    {
        if (IsLocked)
            throw new InvalidOperationException($"Clip \"{Name}\" is in use by an animator and can no longer change");
    }
}
