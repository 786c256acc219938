using System.Numerics;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Levels.Construction;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Fever;

/// <summary>The look of fever mode: the ice, the stars on the hair tips, the speed lines, the hair's stiffer springs and its poses.</summary>
public static class FeverEffects
{
    public const string STAR = "FeverStar";
    public const string SPEED_LINES = "SpeedLines";

    private static readonly Lazy<Material> ice = new(() =>
    {
        var m = TrackPalette.Glow("Ice", TrackPalette.Hex("#BFEFFF"), 0.45f);
        m.SetFloat(ShaderProperties.Glossiness, 0.95f);
        return m;
    });

    public static Material Ice => ice.Value;

    /// <summary>Gives the material manager the ice the frozen obstacles wear.</summary>
    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        foreach (var materials in managers.OfType<MaterialManager>())
            materials.iceMat ??= Ice;
    }

    /// <summary>Springs that hold the raised strands up: a firm pose, next to no gravity.</summary>
    public static SpringBoneParameters Spring { get; } = new()
    {
        Stiffness = 0.6f,
        Damping = 0.4f,
        Gravity = new Vector3(0f, -0.1f, 0f),
        Inertia = 0.8f,
        Radius = 0.03f,
        MaxAngle = 12f,
        ResetDistance = 3f,
        RootPose = 1f,
    };

    /// <summary>
    /// One pose per hair style, in the order "StraightHair", "BraidHair", "WavyHair", "CurlyHair", "PonyTailHair",
    /// "RabbitHair". A strand runs along its own x axis, so turning it about x spreads the fan and about z raises it.
    /// </summary>
    public static FeverInfo[] Poses() =>
    [
        new() { spacing = 6f, midAngle = 60f, highAngle = 0f, highAngleTolerance = 4f },
        new() { spacing = 4f, midAngle = 55f, highAngle = 0f, highAngleTolerance = 3f },
        new() { spacing = 7f, midAngle = 60f, highAngle = 0f, highAngleTolerance = 6f },
        new() { spacing = 7f, midAngle = 55f, highAngle = 0f, highAngleTolerance = 8f },
        new() { spacing = 3f, midAngle = 65f, highAngle = 0f, highAngleTolerance = 2f },
        new() { spacing = 8f, midAngle = 60f, highAngle = 0f, highAngleTolerance = 4f },
    ];

    /// <summary>A little sparkling star that rides a hair tip.</summary>
    public static Template Star() => new(STAR, () =>
    {
        var o = new SceneObject(STAR);
        var system = o.AddComponent(new ParticleSystem
        {
            StartLifetime = new FloatRange(0.35f, 0.6f),
            StartSpeed = new FloatRange(0.2f, 0.7f),
            StartSize = new FloatRange(0.12f, 0.26f),
            StartColor = new MinMaxGradient(TrackPalette.Hex("#FFF6B0"), TrackPalette.Hex("#FFD23F")),
            ColorOverLifetime = Gradient.FadeOut(Color.White),
            EndSizeFactor = 0.2f,
            RateOverTime = 24f,
            SimulationSpace = ParticleSimulationSpace.World,
            MaxParticles = 30,
        });
        system.Shape.Type = ParticleShapeType.Sphere;
        system.Shape.Radius = 0.12f;
        o.AddComponent<ParticleSystemRenderer>();
        return o;
    });

    /// <summary>White streaks that shoot past the camera from ahead, as if the world rushed by.</summary>
    public static Template[] SpeedLines() =>
    [
        new(SPEED_LINES, () =>
        {
            var o = new SceneObject(SPEED_LINES);
            o.Transform.LocalPosition = new Vector3(0f, 0f, 22f);
            o.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
            var system = o.AddComponent(new ParticleSystem
            {
                StartLifetime = new FloatRange(0.35f, 0.5f),
                StartSpeed = new FloatRange(45f, 65f),
                StartSize = new FloatRange(0.1f, 0.18f),
                StartColor = new MinMaxGradient(Color.White.WithAlpha(0.75f), TrackPalette.Hex("#FFF3B0").WithAlpha(0.6f)),
                RateOverTime = 70f,
                SimulationSpace = ParticleSimulationSpace.Local,
                MaxParticles = 60,
            });
            system.Shape.Type = ParticleShapeType.Box;
            system.Shape.BoxSize = new Vector3(16f, 11f, 2f);
            system.Trails.Enabled = true;
            system.Trails.Lifetime = 0.09f;
            system.Trails.WidthRatio = 0.6f;
            o.AddComponent<ParticleSystemRenderer>();
            return o;
        }),
    ];
}
