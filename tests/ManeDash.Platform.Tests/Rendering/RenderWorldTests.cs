/*
 * Checks which renderers, lights and cameras the render world lists, and how quality levels and
 * render settings behave. Each test that touches the world first builds a headless screen, whose
 * engine then becomes the current one that new objects and the static settings work on. Components
 * enter the world's lists as they come alive and leave them when they, or their scene object, are
 * switched off or destroyed.
 */
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void ARendererIsInTheWorldOnlyWhileLive()
    {
        var host = TestHosts.Screen();
        var world = RenderWorld.Of(host.Engine);
        var r = MeshRenderer.Create("Box", Primitives.Get(PrimitiveType.Cube), new Material());

        Assert.Contains(r, world.Renderers);
        r.Enabled = false;
        Assert.DoesNotContain(r, world.Renderers);
        r.Enabled = true;
        r.SceneObject.SetActive(false);
        Assert.DoesNotContain(r, world.Renderers);
        r.SceneObject.SetActive(true);
        Assert.Contains(r, world.Renderers);
        EngineObject.Destroy(r.SceneObject);
        // Destruction is given a frame to take effect before the list is checked, unlike the
        // switches above, which act at once.
        host.Frame();
        Assert.DoesNotContain(r, world.Renderers);
    }

    [Fact]
    public void RemovingRenderersKeepsTheOthers()
    {
        TestHosts.Screen();
        var world = RenderWorld.Current;
        // ToList matters: the query creates renderers, and without it each indexing below would
        // create new ones.
        var all = Enumerable.Range(0, 6).Select(i => MeshRenderer.Create($"R{i}", Primitives.Get(PrimitiveType.Cube), new Material())).ToList();

        // Removes the first, a middle and the last entry, the places where taking items out of a
        // list tends to go wrong. The names are sorted before comparing, so the order of Renderers
        // is not part of the contract.
        all[0].Enabled = false;
        all[3].Enabled = false;
        all[5].Enabled = false;

        Assert.Equal(new[] { "R1", "R2", "R4" }, world.Renderers.Select(r => r.Name).OrderBy(n => n));
    }

    [Fact]
    public void CamerasAndLightsRegisterWhileLive()
    {
        TestHosts.Screen();
        var world = RenderWorld.Current;
        var light = new SceneObject("Sun").AddComponent<Light>();
        var camera = new SceneObject("Cam").AddComponent<Camera>();

        Assert.Contains(light, world.Lights);
        Assert.Contains(camera, world.Cameras);
        // The light goes through its own switch and the camera through its object, so both ways of
        // leaving the world are covered.
        light.Enabled = false;
        camera.SceneObject.SetActive(false);
        Assert.Empty(world.Lights);
        Assert.Empty(world.Cameras);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void QualityLevelsAreClamped(int asked, int expected)
    {
        TestHosts.Screen();
        // Levels run from 0 to 2; a request outside is moved to the nearer end, so -3 gives 0 and
        // 9 gives 2.
        QualitySettings.SetQualityLevel(asked);

        Assert.Equal(expected, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void TheLowLevelIsCheaperThanTheHighOneInEveryRespect()
    {
        var low = QualitySettings.Describe(0);
        var high = QualitySettings.Describe(2);

        Assert.False(low.Antialiasing);
        Assert.True(high.Antialiasing);
        // The comparisons are strict, so giving both levels the same value in one of these
        // settings fails the test.
        Assert.True(low.StrandSides < high.StrandSides);
        Assert.True(low.StrandSubdivisions < high.StrandSubdivisions);
        Assert.True(low.ParticleEmission < high.ParticleEmission);
        Assert.True(low.MaxParticles < high.MaxParticles);
        Assert.True(low.PointLights < high.PointLights);
        Assert.Equal(QualitySettings.DefaultLevel, 2);
    }

    [Fact]
    public void RenderSettingsBelongToTheCurrentEngine()
    {
        var first = TestHosts.Screen();
        RenderSettings.FogDensity = 0.5f;
        // The second screen makes its engine current. The static settings now write there, and the
        // 0.5 set before must stay with the first engine.
        TestHosts.Screen();
        RenderSettings.FogDensity = 0.1f;

        Assert.Equal(0.5f, RenderWorld.Of(first.Engine).Environment.FogDensity);
        Assert.Equal(0.1f, RenderWorld.Current.Environment.FogDensity);
    }
}
