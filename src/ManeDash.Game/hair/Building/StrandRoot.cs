using System.Numerics;

namespace ManeDash.Game.Hair.Building;

/// <summary>Where a strand grows from, in the hair root's space, and the way it runs from there at rest.</summary>
/// <param name="Position">The root, a little inside the scalp.</param>
/// <param name="Fall">The strand's direction: it runs straight this way at rest.</param>
public readonly record struct StrandRoot(Vector3 Position, Vector3 Fall);
