/*
 * Covers three small scene components by letting the host run for set times and comparing angles,
 * positions and colours with what their speed or duration gives. The time steps add up within a
 * test, so each check depends on the seconds run before it.
 */
using System.Numerics;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Runner;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels.Construction;

public sealed class SceneComponentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no scene or clock is shared, and
    /// Dispose ends the host after each one.
    /// </summary>
    private readonly GameTestHost test = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void ASpinnerTurnsAboutTheVerticalAtItsRate()
    {
        Spinner spinner = null!;
        test.LoadScene(() => spinner = new SceneObject("Spinner").AddComponent(new Spinner { Speed = 0.5f }));
        // One frame runs first, so the starting angle is read after the spinner has been set up.
        test.Host.Frames(1);
        float start = spinner.m_angle;

        test.Host.Seconds(1.0);

        // Speed counts turns per second: 0.5 for one second gives 180 degrees. Rounding to whole
        // degrees allows for frame steps.
        Assert.Equal(start + 180f, spinner.m_angle, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, spinner.Transform.Rotation);
        Assert.Equal(0f, forward.Y, 4);
    }

    [Fact]
    public void TwoSpinnersStartFromTheirOwnAngles()
    {
        Spinner a = null!, b = null!;
        test.LoadScene(() =>
        {
            a = new SceneObject("A").AddComponent<Spinner>();
            b = new SceneObject("B").AddComponent<Spinner>();
        });

        Assert.NotEqual(a.m_angle, b.m_angle);
    }

    [Fact]
    public void AnAnimatedObjectPacesToItsTargetWithItsColliderAndTurnsAtEachEnd()
    {
        AnimateObject walker = null!;
        Transform collider = null!;
        test.LoadScene(() =>
        {
            var root = new SceneObject("Group");
            var target = GameTestHost.Child(root, "Target");
            target.Transform.Position = new Vector3(0f, 0f, 4f);
            collider = GameTestHost.Child(root, AnimateObject.COLLIDER).Transform;
            walker = GameTestHost.Child(root, "Walker").AddComponent(new AnimateObject { animatable = true, targetPoint = target.Transform, animationTime = 1f });
        });

        // The target is 4 away and the trip takes 1 second, so half the time gives z = 2.
        test.Host.Seconds(0.5);
        Assert.Equal(2f, walker.Transform.Position.Z, 1);
        Assert.Equal(walker.Transform.Position.Z, collider.Position.Z, 3);
        // At 1.1 seconds the walker has reached z = 4, turned to 180 degrees and begun the way
        // back, so z is a little under 4.
        test.Host.Seconds(0.6);
        Assert.Equal(180f, walker.Transform.LocalEulerAngles.Y, 1);
        Assert.InRange(walker.Transform.Position.Z, 3f, 4f);
    }

    [Fact]
    public void AGhostTextDriftsFadesAndRemovesItself()
    {
        GhostText3D ghost = null!;
        TextMesh mesh = null!;
        SceneObject parent = null!;
        test.LoadScene(() =>
        {
            parent = new SceneObject("Head");
            var obj = new SceneObject("Ghost");
            mesh = obj.AddComponent(new TextMesh { Text = "" });
            ghost = obj.AddComponent<GhostText3D>();
        });

        ghost.Init(new Vector3(1f, 2f, 3f), "Great!", parent.Transform);
        test.Host.Seconds(1.0);

        Assert.Equal("Great!", mesh.Text);
        Assert.Same(parent.Transform, ghost.Transform.Parent);
        // Halfway through, the offset has left 1 but not reached 0, and the same goes for the
        // alpha below.
        Assert.InRange(ghost.Transform.LocalPosition.X, 0.01f, 0.99f);
        Assert.InRange(mesh.Color.A, 0.01f, 0.99f);
        test.Host.Seconds(0.95);
        Assert.Equal(0f, ghost.Transform.LocalPosition.X, 1);
        Assert.Equal(0f, mesh.Color.A, 1);
        test.Host.Seconds(0.1);
        // A destroyed object converts to false. At 1.95 seconds the ghost still existed, so it
        // goes between then and 2.05.
        Assert.False(ghost);
    }
}
