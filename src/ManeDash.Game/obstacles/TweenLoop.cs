namespace ManeDash.Game.Obstacles;

/// <summary>How an obstacle's vertical or horizontal tween repeats.</summary>
public enum TweenLoop
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart = 0,

    /// <summary>Play forwards, then backwards (back and forth).</summary>
    Yoyo = 1,

    /// <summary>Each loop continues from where the last one ended.</summary>
    Incremental = 2,
}
