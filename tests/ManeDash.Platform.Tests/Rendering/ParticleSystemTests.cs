/*
 * Exercises the particle system and the colour gradient through a headless host, so simulated
 * seconds pass only when a test asks for them. Make builds a scene object with a system that does
 * not start by itself; a test then calls Play for timed emission or Emit for an exact number,
 * advances the host and reads the particles back. Tests that only look at what Play or Emit did at
 * once never advance time. Many of the expected counts and positions follow from rates, durations
 * and lifetimes set in the test, with ranges where step timing or random picks blur them.
 */
using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Settings are applied before AddComponent, because the component can come alive inside that
    /// call and would otherwise start from its defaults. PlayOnAwake is off so that no particle
    /// exists until the test asks for one.
    /// </summary>
    private static (HeadlessHost Host, ParticleSystem System) Make(Action<ParticleSystem> configure)
    {
        var host = TestHosts.Screen();
        var obj = new SceneObject("Effect");
        var ps = new ParticleSystem { PlayOnAwake = false };
        configure(ps);
        obj.AddComponent(ps);
        return (host, ps);
    }

    [Fact]
    public void ParticlesAreEmittedAtTheRateWhilePlaying()
    {
        var (host, ps) = Make(p => p.RateOverTime = 30f);
        host.Seconds(1);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        host.Seconds(1);

        // 30 a second for one second gives 30; the margin of one allows for where the last step
        // falls.
        Assert.InRange(ps.ParticleCount, 29, 31);
        Assert.True(ps.IsPlaying);
    }

    [Theory]
    [InlineData(2, 40)]
    [InlineData(0, 20)]
    public void ABurstAtTheStartGoesOffOnPlayScaledByQuality(int quality, int expected)
    {
        var (_, ps) = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
        });
        // The level is changed after the system was built, so the scale has to be read when the
        // burst goes off. Level 2 keeps all 40 particles and level 0 halves them to 20.
        QualitySettings.SetQualityLevel(quality);

        ps.Play();

        // No frame has run here: a burst at time 0 must be emitted inside Play itself.
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void ALaterBurstGoesOffOncePerCycle()
    {
        var (host, ps) = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Duration = 1f;
            // A lifetime of 10 s keeps the first burst alive while the second is counted. With a 1
            // s cycle the bursts fall at 0.5 s and 1.5 s, so the checks at 0.4, 0.6 and 1.6 s see
            // 0, 5 and 10.
            p.StartLifetime = 10f;
            p.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        ps.Play();
        host.Seconds(0.4);
        Assert.Equal(0, ps.ParticleCount);
        host.Seconds(0.2);
        Assert.Equal(5, ps.ParticleCount);
        host.Seconds(1);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifeAndAFinishedSystemStops()
    {
        var (host, ps) = Make(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.RateOverTime = 20f;
            p.StartLifetime = 0.5f;
        });
        ps.Play();
        host.Seconds(0.5);
        Assert.True(ps.ParticleCount > 0);

        // Emission ends at 0.5 s and the last particle lives 0.5 s more, so everything is gone by
        // about 1.0 s; this check comes at 1.1 s. A system that does not loop must then report
        // itself stopped without a call to Stop.
        host.Seconds(0.6);

        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void GravityPullsParticlesDown()
    {
        var (host, ps) = Make(p =>
        {
            p.RateOverTime = 0f;
            // Without start speed or spread, gravity is the only thing that moves the particle.
            // After 0.5 s its speed is 9.81 × 0.5 ≈ 4.9 downwards and it has fallen about 1.2,
            // hence the bound of -1.
            p.StartSpeed = 0f;
            p.GravityModifier = 1f;
            p.Shape.Radius = 0f;
            p.Shape.Angle = 0f;
        });
        ps.Emit(1);
        host.Seconds(0.5);

        var particle = Assert.Single(ps.GetParticles());
        Assert.Equal(-9.81f * 0.5f, particle.Velocity.Y, 1);
        Assert.True(particle.Position.Y < -1f);
    }

    [Fact]
    public void StopEndsEmissionAndClearRemovesWhatIsOut()
    {
        var (host, ps) = Make(p => p.RateOverTime = 50f);
        ps.Play();
        host.Seconds(0.5);
        ps.Stop();
        int left = ps.ParticleCount;
        // An unchanged count shows two things: nothing new is emitted, and Stop leaves living
        // particles alone. It relies on the default lifetime being longer than the 0.7 s the
        // oldest particle has reached.
        host.Seconds(0.2);

        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        Assert.Equal(left, ps.ParticleCount);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeStartsTheSystemWhenItComesAlive()
    {
        // Called for its effect on the current engine; the host it returns is not needed, as no
        // frame has to run before the system plays.
        TestHosts.Screen();
        var ps = new SceneObject("Effect").AddComponent<ParticleSystem>();

        Assert.True(ps.IsPlaying);
        Assert.NotNull(ps.Renderer);
    }

    [Fact]
    public void PlayReachesTheSystemsOfChildObjects()
    {
        TestHosts.Screen();
        var parent = new SceneObject("Effect");
        var child = new SceneObject("Sparks");
        child.Transform.SetParent(parent.Transform);
        var inner = child.AddComponent(new ParticleSystem { PlayOnAwake = false });
        var outer = parent.AddComponent(new ParticleSystem { PlayOnAwake = false });

        // Only the outer system is told to play; the inner one has PlayOnAwake off, so it can have
        // been started only through the hierarchy.
        outer.Play();

        Assert.True(inner.IsPlaying);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void LocalParticlesMoveWithTheirObjectAndWorldOnesStay(ParticleSimulationSpace space, float expectedX)
    {
        var (_, ps) = Make(p =>
        {
            p.SimulationSpace = space;
            p.StartSpeed = 0f;
            p.Shape.Radius = 0f;
        });
        ps.Emit(1);

        // The object moves after the particle was emitted at the origin. GetParticles gives
        // positions that include the object's movement for local particles, so X becomes 5, while
        // a world particle stays at 0.
        ps.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.Equal(expectedX, ps.GetParticles()[0].Position.X, 3);
    }

    [Fact]
    public void TheCountIsCapped()
    {
        var (_, ps) = Make(p => p.MaxParticles = 7);
        ps.Emit(20);

        Assert.Equal(7, ps.ParticleCount);
    }

    [Fact]
    public void ColoursFollowTheGradientOverLifeAndTrailsPickWithinTheirRange()
    {
        var (host, ps) = Make(p =>
        {
            // Half of a 1 s life puts the white-to-black blend near 0.5, whatever the frame timing
            // adds.
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.Black);
            p.Trails.InheritParticleColor = false;
            p.Trails.ColorOverLifetime = new MinMaxGradient(Color.Red, Color.Blue);
        });
        ps.Emit(50);
        host.Seconds(0.5);

        var particles = ps.GetParticles();
        Assert.All(particles, p => Assert.InRange(p.Color.R, 0.4f, 0.6f));
        // A trail colour is one blend of red and blue: at t it has R = 1 - t and B = t, so the two
        // add up to 1. Fifty particles make it all but certain that both ends of the range turn up
        // in the next two checks.
        Assert.All(particles, p => Assert.Equal(1f, p.TrailColor.R + p.TrailColor.B, 3));
        Assert.Contains(particles, p => p.TrailColor.R > 0.6f);
        Assert.Contains(particles, p => p.TrailColor.B > 0.6f);
    }

    [Theory]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Box)]
    public void ShapesEmitFromInsideTheirVolume(ParticleShapeType shape)
    {
        var (_, ps) = Make(p =>
        {
            p.StartSpeed = 1f;
            p.Shape.Type = shape;
            p.Shape.Radius = 2f;
            p.Shape.BoxSize = new Vector3(4f);
            p.Shape.Angle = 30f;
        });
        ps.Emit(200);

        foreach (var p in ps.GetParticles())
        {
            // The bound is the farthest any of the three shapes reaches: a corner of the box with
            // side 4 lies at (2, 2, 2), about 3.46 from the centre. The sphere of radius 2 fits
            // well inside it.
            Assert.True(p.Position.Length() <= 2f * MathF.Sqrt(3f) + 1e-3f);
            if (shape == ParticleShapeType.Cone)
            {
                // A cone emits from a flat disc at Z = 0 and points along +Z. Its velocities may
                // lean up to 30°, and comparing with 31° leaves a degree for rounding.
                Assert.Equal(0f, p.Position.Z, 4);
                Assert.True(Vector3.Normalize(p.Velocity).Z >= MathF.Cos(31f * MathF.PI / 180f));
            }
        }
    }

    [Fact]
    public void AGradientBlendsBetweenItsKeys()
    {
        // The keys are given out of order on purpose, so the gradient must sort them by time. At
        // 0.75 it is halfway from red to black, giving R = 0.5; times before the first or after
        // the last key take that key's colour.
        var g = new Gradient(new GradientKey(1f, Color.Black), new GradientKey(0f, Color.White), new GradientKey(0.5f, Color.Red));

        Assert.Equal(Color.White, g.Evaluate(-1f));
        Assert.Equal(Color.Red, g.Evaluate(0.5f));
        Assert.Equal(0.5f, g.Evaluate(0.75f).R, 4);
        Assert.Equal(Color.Black, g.Evaluate(2f));
    }
}
