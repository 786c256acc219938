namespace ManeDash.Platform.Tweening;

/// <summary>Which clock advances a tween.</summary>
public enum TweenClock
{
    /// <summary>Once a frame, after Update, routines and delayed calls.</summary>
    Frame,
    /// <summary>Once per fixed step of the physics clock, before the simulation.</summary>
    Fixed,
}
