namespace ManeDash.Platform.Hosting;

/// <summary>Points of the frame where engine systems (tweens, physics, spring bones, audio) run their step.</summary>
public enum EnginePhase
{
    /// <summary>Each fixed step, after FixedUpdate and the routines on the physics clock: physics-clock tweens.</summary>
    FixedClock,
    /// <summary>Each fixed step: the physics simulation, then systems that follow it (spring bones).</summary>
    Simulation,
    /// <summary>Each fixed step, after the simulation: trigger messages.</summary>
    Contacts,
    /// <summary>Each frame, after Update, routines and delayed calls: frame-clock tweens.</summary>
    FrameClock,
    /// <summary>Each frame, after LateUpdate and the late calls.</summary>
    Late,
    /// <summary>Each frame, after destruction and any scene load.</summary>
    EndOfFrame,
}
