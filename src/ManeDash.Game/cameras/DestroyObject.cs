using ManeDash.Platform.Scene;

namespace ManeDash.Game.Cameras;

/// <summary>Lets the camera remove a track piece once it falls behind: the piece's object, or its parent's.</summary>
public sealed class DestroyObject : Behaviour
{
    /// <summary>The tag of the track pieces the camera removes.</summary>
    public const string RESPAWN = "Respawn";

    public bool destroyParent;
    public float destroyTime;

    public void Destroy()
    {
        var target = destroyParent && Transform.Parent is { } parent ? parent.SceneObject : SceneObject;
        EngineObject.Destroy(target, destroyTime);
    }
}
