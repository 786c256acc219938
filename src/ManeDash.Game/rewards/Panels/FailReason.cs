namespace ManeDash.Game.Rewards.Panels;

/// <summary>Why a run failed, as the fail card tells the player.</summary>
public enum FailReason
{
    /// <summary>The hair reached no paying platform: it was cut down to nothing on the way.</summary>
    HairCut = 0,

    /// <summary>The runner fell into a pit or off the road.</summary>
    Fell = 1,

    /// <summary>A cutter struck the runner.</summary>
    Hit = 2,
}
