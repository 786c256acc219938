namespace ManeDash.Platform.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays backwards, then forwards again: a back-and-forth.</summary>
    Yoyo,
    /// <summary>Plays again from where the loop ended, so each loop adds the same change.</summary>
    Incremental,
}
