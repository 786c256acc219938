namespace ManeDash.Game.Runner;

/// <summary>The locomotion state the player controller last asked its animator for.</summary>
public enum AnimationType
{
    Idle = 0,
    Walk = 1,
    Run = 2,
}
