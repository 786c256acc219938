using System.Numerics;

namespace ManeDash.Game.Content.Hair;

/// <summary>Where a strand grows from, in the hair root's space, and the way it falls at rest.</summary>
/// <param name="Position">The root on the scalp.</param>
/// <param name="Normal">The scalp's outward direction there: the strand leaves the head along it.</param>
/// <param name="Leave">The way the strand's first bone leaves the scalp: out over the head towards the fall.</param>
/// <param name="Fall">The way the rest of the strand runs, straight, at rest.</param>
public readonly record struct StrandRoot(Vector3 Position, Vector3 Normal, Vector3 Leave, Vector3 Fall);
