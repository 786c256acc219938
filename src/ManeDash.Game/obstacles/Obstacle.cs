using ManeDash.Platform.Scene;

namespace ManeDash.Game.Obstacles;

/// <summary>Marks a scene object as an obstacle of the track.</summary>
public sealed class Obstacle : Behaviour
{
    public bool PathIsBusy { get; set; }
}
