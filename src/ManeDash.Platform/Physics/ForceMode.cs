namespace ManeDash.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one fixed step: mass matters.</summary>
    Force,
    /// <summary>An acceleration applied over one fixed step: mass is ignored.</summary>
    Acceleration,
    /// <summary>An instant impulse: mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity: mass is ignored.</summary>
    VelocityChange,
}
