using System.Numerics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Samples.StrandCheck;

/// <summary>Runs the check scene's body forward for a while, stops it for a while, and starts again.</summary>
public sealed class StrandCheckDriver : Behaviour
{
    public Rigidbody? Body { get; set; }

    public float Speed { get; set; } = 6f;

    public float RunSeconds { get; set; } = 2f;

    public float StopSeconds { get; set; } = 3f;

    /// <summary>True while the body is driven forward.</summary>
    public bool Running { get; private set; }

    protected override void FixedUpdate()
    {
        if (Body is null)
            return;
        double t = SceneObject.Engine.Time.FixedTime % (RunSeconds + StopSeconds);
        Running = t < RunSeconds;
        var v = Body.Velocity;
        Body.Velocity = new Vector3(0f, v.Y, Running ? Speed : 0f);
    }
}
