using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Flow.Assets;

/// <summary>The particle effect templates, each named exactly after a <see cref="ParticleType"/> member.</summary>
public sealed class ParticleManager : ScriptableBase
{
    public Template[] particles = [];

    /// <summary>
    /// Instantiates the effect under <paramref name="parent"/> (the scene root when null) and destroys it after
    /// <paramref name="destroyTime"/> seconds. With <paramref name="setValues"/> it is placed at <paramref name="position"/>,
    /// scaled and turned (a zero vector keeps the template's own), shown, its trails coloured between the two given
    /// colours, started, moved to <paramref name="layer"/> and given the sorting order (−1 keeps the renderers' own).
    /// Null when no template has the type's name.
    /// </summary>
    public SceneObject? GetParticle(ParticleType type, Vector3 position, Vector3 scale, Vector3 rotation, Transform? parent,
        float destroyTime, Color[]? particleColor = null, string layer = "", bool setValues = true, int renderOrder = -1)
    {
        string name = type.ToString();
        var template = Array.Find(particles, p => p.Name == name);
        if (template is null)
            return null;

        var instance = template.Instantiate(parent);
        if (setValues)
        {
            var t = instance.Transform;
            t.Position = position;
            if (scale != Vector3.Zero)
                t.LocalScale = scale;
            if (rotation != Vector3.Zero)
                t.EulerAngles = rotation;
            instance.SetActive(true);

            var system = instance.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            if (system is not null)
            {
                if (particleColor is { Length: > 0 })
                    system.Trails.ColorOverLifetime = particleColor.Length > 1
                        ? new MinMaxGradient(particleColor[0], particleColor[1])
                        : new MinMaxGradient(particleColor[0]);
                if (!system.PlayOnAwake)
                    system.Play();
            }
            if (!string.IsNullOrEmpty(layer))
                instance.SetLayerRecursively(layer);
            if (renderOrder != -1)
                foreach (var r in instance.GetComponentsInChildren<ParticleSystemRenderer>(includeInactive: true))
                    r.SortingOrder = renderOrder;
        }
        EngineObject.Destroy(instance, destroyTime);
        return instance;
    }
}
