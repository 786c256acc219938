using ManeDash.Game.Helpers;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Flow;

/// <summary>
/// Base of a scene singleton: a component of which the loaded scene holds exactly one. <see cref="instance"/> finds it
/// and remembers it; the remembered one outlives a scene reload as a destroyed object, so it is tested before use.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour
{
    // One slot per type and thread: every engine lives on its own thread (tests run hosts side by side), and a slot
    // left by an engine that ran earlier on this thread is ignored by the engine check below.
    [ThreadStatic] private static T? remembered;

    public static T? instance
    {
        get
        {
            if (remembered is { } known && known && known.SceneObject.Engine == Engine.Current)
                return known;
            remembered = null;
            var found = SceneObject.FindObjectsOfType<T>();
            if (found.Length == 1)
                return remembered = found[0];
            if (found.Length > 1)
            {
                Log.PlatformError("You have more than one " + typeof(T).Name + " in the scene. You only need 1, it's a singleton!");
                foreach (var duplicate in found)
                    Destroy(duplicate.SceneObject);
            }
            return null;
        }
        set => remembered = value;
    }
}
