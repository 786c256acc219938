/*
 * Builds the particle systems and the praise text of a run in code, in two ways. ParticleTemplates
 * and GhostText return templates whose factory makes a fresh object when it runs, and TrackContent
 * passes these to the managers. AddConfetti and AddSparkle instead attach finished objects
 * straight to an anchor in the level. One-shot effects emit through a single burst at time zero
 * with a rate of zero, while the sparkle emits at a steady rate.
 */
using System.Numerics;
using ManeDash.Game.Flow.Assets;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The particle effects of the run, each a template named after its <see cref="ParticleType"/>, the finish confetti,
/// the sparkle of a lane item and the floating "ghost" text of praise.
/// </summary>
public static class TrackEffects
{
    public const string CONFETTI = "ConfettiBurst";
    public const string SPARKLE = "Particle";
    public const string GHOST_TEXT = "GhostText3D";

    private static readonly Color[] confettiColors =
    [
        TrackPalette.Hex("#FF4D8D"), TrackPalette.Hex("#FFD23F"), TrackPalette.Hex("#3EC1FF"), TrackPalette.Hex("#7BE36F"), TrackPalette.Hex("#B06BFF"),
    ];

    /// <summary>
    /// The numbers are particle count, top speed, longest lifetime and largest size. Negative
    /// gravity makes the collect effects drift upward, while the others fall.
    /// </summary>
    public static Template[] ParticleTemplates() =>
    [
        Burst(ParticleType.BulletCrash, TrackPalette.Hex("#FFFFFF"), TrackPalette.Hex("#FFD23F"), 20, 4f, 0.35f, 0.15f, gravity: 0.5f),
        Burst(ParticleType.FinishParticle, TrackPalette.Hex("#FFE14D"), TrackPalette.Hex("#FF6FB5"), 40, 5f, 0.9f, 0.22f, gravity: 0.6f),
        Burst(ParticleType.HairCollectParticle, TrackPalette.Hex("#FFFFFF"), TrackPalette.Hex("#FFF3B0"), 16, 3f, 0.45f, 0.18f, gravity: -0.2f),
        Burst(ParticleType.ColorSprayParticle, TrackPalette.Hex("#FF8AD8"), TrackPalette.Hex("#8AE2FF"), 24, 3.5f, 0.6f, 0.2f, gravity: 0.3f),
        Burst(ParticleType.Hair_Cut, TrackPalette.Hex("#FFFFFF"), TrackPalette.Hex("#D9E1EA"), 14, 4.5f, 0.4f, 0.12f, gravity: 1f),
        Burst(ParticleType.KeyCollectParticle, TrackPalette.Hex("#FFE14D"), TrackPalette.Hex("#FFB000"), 26, 3.5f, 0.7f, 0.2f, gravity: -0.1f),
        Burst(ParticleType.UnlockParticle, TrackPalette.Hex("#B06BFF"), TrackPalette.Hex("#3EC1FF"), 36, 4f, 0.9f, 0.22f, gravity: 0.2f),
    ];

    /// <summary>Three bursts of paper shreds over the finish: the anchor stays hidden until the finish camera shows it.</summary>
    public static void AddConfetti(Transform anchor)
    {
        // Comes before the systems are attached, because they play on awake and would otherwise go
        // off while the level is being built.
        anchor.SceneObject.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            var o = new SceneObject(CONFETTI);
            o.Transform.SetParent(anchor, false);
            // Spreads the three bursts sideways at x = -2.5, 0 and 2.5 around the anchor.
            o.Transform.LocalPosition = new Vector3((i - 1) * 2.5f, 0f, 0f);
            o.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
            // Colours are paired two apart in the list: 0 with 2, 1 with 3, 2 with 4. The modulo
            // keeps the indexes valid if the list gets shorter or more bursts are added.
            var system = o.AddComponent(new ParticleSystem
            {
                Looping = false,
                PlayOnAwake = true,
                Duration = 3f,
                StartLifetime = new FloatRange(2f, 3.2f),
                StartSpeed = new FloatRange(7f, 12f),
                StartSize = new FloatRange(0.12f, 0.24f),
                StartColor = new MinMaxGradient(confettiColors[i % confettiColors.Length], confettiColors[(i + 2) % confettiColors.Length]),
                GravityModifier = 0.45f,
                RateOverTime = 0f,
                SimulationSpace = ParticleSimulationSpace.World,
                MaxParticles = 200,
            });
            system.Shape.Type = ParticleShapeType.Cone;
            system.Shape.Angle = 35f;
            system.Shape.Radius = 0.6f;
            // With the rate at zero this burst is the only source of particles, and its 120 must
            // stay within MaxParticles.
            system.Bursts.Add(new ParticleBurst(0f, 120));
            o.AddComponent<ParticleSystemRenderer>();
        }
    }

    /// <summary>The twinkle over a lane item ("Particle"), which the item's placement moves in front of it.</summary>
    public static void AddSparkle(Transform anchor)
    {
        var o = new SceneObject(SPARKLE);
        o.Transform.SetParent(anchor, false);
        o.Transform.LocalPosition = new Vector3(0f, 0.5f, 1f);
        // At 14 particles a second living at most one second, about 14 are alive at once, well
        // below the cap of 40.
        var system = o.AddComponent(new ParticleSystem
        {
            StartLifetime = new FloatRange(0.6f, 1f),
            StartSpeed = new FloatRange(0.3f, 0.8f),
            StartSize = new FloatRange(0.08f, 0.16f),
            StartColor = new MinMaxGradient(TrackPalette.Hex("#FFFFFF"), TrackPalette.Hex("#FFE14D")),
            RateOverTime = 14f,
            MaxParticles = 40,
        });
        system.Shape.Type = ParticleShapeType.Sphere;
        system.Shape.Radius = 0.5f;
        o.AddComponent<ParticleSystemRenderer>();
    }

    /// <summary>The 3D praise text that rises over the runner's head.</summary>
    public static Template GhostText() => new(GHOST_TEXT, () =>
    {
        var o = new SceneObject(GHOST_TEXT);
        // The text starts empty, so the object shows nothing until a text is set on it.
        o.AddComponent(new TextMesh { Text = "", FontSize = 48, CharacterSize = 0.08f, Bold = true, Color = TrackPalette.Hex("#FFFFFF") });
        return o;
    });

    /// <summary>
    /// The enum member's name becomes the name of both the template and its object, so renaming a
    /// member renames the effect. Speed, lifetime and size are upper limits, with the lower ends
    /// derived from them: a lifetime of 0.9 gives particles living 0.54 to 0.9 seconds.
    /// </summary>
    private static Template Burst(ParticleType type, Color a, Color b, int count, float speed, float lifetime, float size, float gravity) =>
        new(type.ToString(), () =>
        {
            var o = new SceneObject(type.ToString());
            // World space leaves particles where they were emitted even if the object moves on.
            var system = o.AddComponent(new ParticleSystem
            {
                Looping = false,
                PlayOnAwake = true,
                Duration = lifetime,
                StartLifetime = new FloatRange(lifetime * 0.6f, lifetime),
                StartSpeed = new FloatRange(speed * 0.5f, speed),
                StartSize = new FloatRange(size * 0.6f, size),
                StartColor = new MinMaxGradient(a, b),
                ColorOverLifetime = Gradient.FadeOut(Color.White),
                EndSizeFactor = 0.3f,
                GravityModifier = gravity,
                RateOverTime = 0f,
                SimulationSpace = ParticleSimulationSpace.World,
                MaxParticles = count * 2,
            });
            system.Shape.Type = ParticleShapeType.Sphere;
            system.Shape.Radius = 0.25f;
            // Fires the whole count at once, and the cap of twice that number leaves room for all
            // of it.
            system.Bursts.Add(new ParticleBurst(0f, count));
            o.AddComponent<ParticleSystemRenderer>();
            return o;
        });
}
