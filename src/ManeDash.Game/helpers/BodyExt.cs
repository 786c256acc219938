using ManeDash.Platform.Physics;

namespace ManeDash.Game.Helpers;

public static class BodyExt
{
    /// <summary>Clears every constraint of the body, then adds each one listed.</summary>
    public static void SetConstraints(this Rigidbody body, IEnumerable<RigidbodyConstraints> constraints)
    {
        var all = RigidbodyConstraints.None;
        foreach (var c in constraints)
            all |= c;
        body.Constraints = all;
    }
}
