using System.Reflection;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Physics;

/// <summary>
/// Hands trigger messages to the behaviours of an object. As in common engines they reach behaviours that are
/// switched off too (so a message can switch one on), but not those of inactive or destroyed objects. Only types that
/// override the message are called.
/// </summary>
internal static class TriggerDispatch
{
    public enum Kind : byte { Enter = 1, Stay = 2, Exit = 4 }

    // One table per thread (engines run side by side in tests), which keeps the lookup a plain dictionary read.
    [ThreadStatic] private static Dictionary<Type, Kind>? overridesByType;

    /// <summary>Delivers to the collider's object and, when it differs, the object of the rigid body it belongs to.</summary>
    public static void ToCollider(Engine engine, Kind kind, Collider self, Collider other)
    {
        if (!self.HasOwner)
            return;
        var own = self.SceneObject;
        ToObject(engine, own, kind, other);
        var rb = self.attached;
        if (rb is not null && rb.HasOwner && !ReferenceEquals(rb.SceneObject, own))
            ToObject(engine, rb.SceneObject, kind, other);
    }

    private static void ToObject(Engine engine, SceneObject obj, Kind kind, Collider other)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        var table = overridesByType ??= new Dictionary<Type, Kind>();
        // Counted each time round: a handler may add components, which then get the next message.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.awoken || b.destroyed)
                continue;
            var type = b.GetType();
            if (!table.TryGetValue(type, out var overrides))
                table[type] = overrides = Inspect(type);
            if ((overrides & kind) == 0)
                continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.OnTriggerEnter(other); break;
                    case Kind.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                engine.ReportError($"{b.GetType().Name} on \"{b.Name}\" failed", e);
            }
        }
    }

    private static Kind Inspect(Type type)
    {
        Kind k = 0;
        if (Overridden(type, nameof(Behaviour.OnTriggerEnter))) k |= Kind.Enter;
        if (Overridden(type, nameof(Behaviour.OnTriggerStay))) k |= Kind.Stay;
        if (Overridden(type, nameof(Behaviour.OnTriggerExit))) k |= Kind.Exit;
        return k;
    }

    private static bool Overridden(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
