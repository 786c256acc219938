/*
 * Runs one obstacle through fever mode. Start gathers the meshes and particles, SetFever freezes
 * or thaws them, and while frozen the Watch coroutine polls the runner's position. When the runner
 * is within reach, KnockAway hands each mesh to a FeverRenderer to be thrown and schedules the
 * whole object's destruction. That step is final: it clears isFeverable, so later SetFever calls
 * return at once.
 */
using System.Collections;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Game.Runner;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Fever;

/// <summary>
/// An obstacle's part in fever mode: it turns to ice (and a path driver stops), and once the runner comes within
/// reach it is knocked flying and goes.
/// </summary>
public sealed class ObstacleFever : Behaviour
{
    public const float WatchInterval = 0.2f;
    public const float ReachAhead = 30f;
    public const float ReachAcross = 15f;
    /// <summary>
    /// Matches FeverRenderer.FadeTime, so the object goes as its meshes reach full transparency; a
    /// shorter delay would cut the fade off.
    /// </summary>
    public const float GoneAfter = 1f;

    // Devices with less memory than this have no obstacle particles at all.
    public const int ParticleMemoryMB = 3000;

    private Routine? watch;
    public bool isFeverable = true;
    public List<MeshRenderer> renderers = [];
    public List<ParticleSystemRenderer> particleSystemRenderer = [];

    public bool Frozen { get; private set; }

    protected override void Start()
    {
        particleSystemRenderer = [.. GetComponentsInChildren<ParticleSystemRenderer>(includeInactive: true)];
        if (SceneObject.Engine.Device.SystemMemoryMB < ParticleMemoryMB)
        {
            foreach (var particles in particleSystemRenderer)
                Destroy(particles.SceneObject);
            particleSystemRenderer = [];
        }
        renderers = [.. GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
    }

    public void SetFever(bool isFever)
    {
        if (!isFeverable)
            return;
        Frozen = isFever;
        if (GetComponent<ObjectMove>() is { } driver)
            driver._stop = isFever;
        foreach (var particles in particleSystemRenderer)
        {
            if (particles)
                particles.Enabled = !isFever;
        }
        if (isFever)
        {
            foreach (var mesh in renderers)
            {
                if (mesh)
                    mesh.SceneObject.AddComponent<FeverRenderer>().FeverMode(true);
            }
            // Ends an earlier watch first, so that repeated freezing calls do not leave two
            // coroutines running, each able to knock the obstacle away.
            StopCoroutine(watch);
            watch = StartCoroutine(Watch());
            return;
        }
        StopCoroutine(watch);
        watch = null;
        foreach (var mesh in renderers)
        {
            if (mesh && mesh.SceneObject.GetComponent<FeverRenderer>() is { } look)
                look.FeverMode(false);
        }
    }

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return new WaitForSeconds(WatchInterval);
            // With no runner in the scene the loop keeps polling rather than ending.
            if (PlayerController.instance?.Transform is not { } runner)
                continue;
            var here = Transform.Position;
            var there = runner.Position;
            // For an obstacle at X 2, Z 100 this holds once the runner is beyond Z 70 with X
            // between -13 and 17. There is no upper Z limit, so a runner already past still sets
            // it off.
            if (there.Z > here.Z - ReachAhead && MathF.Abs(there.X - here.X) < ReachAcross)
            {
                KnockAway();
                yield break;
            }
        }
    }

    private void KnockAway()
    {
        // Cleared first, which keeps a later end of fever from restoring the materials while the
        // meshes are flying. The ice stays on, and a stopped driver stays stopped.
        isFeverable = false;
        Frozen = false;
        foreach (var mesh in renderers)
        {
            if (mesh)
                mesh.SceneObject.AddComponent<FeverRenderer>().Tossing();
        }
        Destroy(SceneObject, GoneAfter);
        watch = null;
    }
}
