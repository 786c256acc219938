/*
 * Loads one scene over and over and checks that nothing piles up in the engine. BuildLevel fills
 * the scene with users of the various subsystems, and Census reads the engine's counters into a
 * dictionary, once after the first load and once after 200 reloads. WeakRefsToTheScene notes the
 * objects of the first load, so that a garbage collection at the end can show whether something
 * still refers to them.
 */
using System.Collections;
using System.Numerics;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.Scene;

public class RepeatedReloadTests
{
    /// <summary>Everything a level object tends to leave running: routines, long delayed calls, tweens.</summary>
    private sealed class Busy : Behaviour
    {
        protected override void Awake()
        {
            // Neither routine can finish by itself in the time a load gets: three frames of 0.02 s
            // make 0.06 s, against a wait of 1000 s. Only the unload can end them.
            StartCoroutine(Forever());
            StartCoroutine(LongWait());
            Invoke(() => { }, 1000f);
            SceneObject.Engine.Scheduler.After(1000f, () => { }, this);
            // Even one 2 s pass outlasts the 0.06 s between loads, so this tween is still running
            // at each unload.
            Transform.DOMove(new Vector3(0f, 5f, 0f), 2f).SetLoops(-1, LoopType.Yoyo);
            float v = 0f;
            // The getter and setter capture just a local, so SetTarget is what links this tween to
            // the behaviour.
            Tweens.To(() => v, x => v = x, 1f, 100f).SetTarget(this);
        }

        /// <summary>
        /// Has no work to do. A behaviour left over from an old load would show up in the census
        /// under "updating behaviours".
        /// </summary>
        protected internal override void Update() { }

        protected override void OnDestroy()
        {
            // Effects spawned on the way out, as hit sparks and sounds do.
            new SceneObject("Spawned On Destroy").AddComponent<Ticker>();
        }

        private static IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        private static IEnumerator LongWait()
        {
            yield return new ManeDash.Platform.Timing.WaitForSeconds(1000f);
        }
    }

    private sealed class Ticker : Behaviour
    {
        protected internal override void Update() { }
    }

    private sealed class Survivor : Behaviour
    {
        protected override void Awake()
        {
            // The search also finds the instance whose Awake is running, so on the first load it
            // counts 1 and the object stays. On a reload the newcomer counts 2, destroys itself
            // and returns before it starts a second routine.
            if (SceneObject.FindObjectsOfType<Survivor>().Length > 1)
            {
                Destroy(SceneObject);
                return;
            }
            DontDestroyOnLoad(SceneObject);
            StartCoroutine(Loop());
        }

        private static IEnumerator Loop()
        {
            while (true)
                yield return null;
        }
    }

    /// <summary>
    /// Shared by the animators of all loads and never rebuilt, so an animator it held on to would
    /// turn up among the weak references.
    /// </summary>
    private static readonly AnimatorController Controller = MakeController();

    private static AnimatorController MakeController()
    {
        var c = new AnimatorController("Swing");
        // "Arm" must match the child that BuildLevel puts under the runner. The angle grows with
        // p: at p = 0.5 it is 15 about the X axis.
        c.AddState("Swing", new AnimationClip("Swing", 1f, true).Rotate("Arm", p => Rotations.AngleAxis(30f * p, Vector3.UnitX)));
        return c;
    }

    private static void BuildLevel()
    {
        var level = new SceneObject("Level");
        var runner = new SceneObject("Runner");
        runner.Transform.SetParent(level.Transform);
        runner.AddComponent<Busy>();
        runner.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        runner.AddComponent(new BoxCollider { Size = Vector3.One });
        var hair = new SceneObject("Hair");
        hair.Transform.SetParent(runner.Transform);
        for (int i = 0; i < 14; i++)
        {
            // The followers carry no Rigidbody of their own; the one above them is the runner's.
            // They make up 14 of the 17 colliders added in this method.
            var follower = new SceneObject($"Follower {i}");
            follower.Transform.SetParent(runner.Transform);
            follower.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        }
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(runner.Transform);
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(arm.Transform);
        // Without this offset Arm and Hand would coincide, and the spring chain that starts at Arm
        // would have no length.
        hand.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        runner.AddComponent(new Animator { Controller = Controller });
        var springs = runner.AddComponent<SpringBoneSimulator>();
        springs.Chains.Add(new SpringChain(arm.Transform));

        var pickup = new SceneObject("Pickup");
        pickup.Transform.SetParent(level.Transform);
        // Pickup and runner both start at the origin, and the runner's unit box fits inside this
        // box of size 2. That gives the census trigger pairs to count.
        pickup.AddComponent(new BoxCollider { Size = new Vector3(2f), IsTrigger = true });
        var falling = new SceneObject("Falling");
        falling.Transform.Position = new Vector3(5f, 3f, 0f);
        falling.AddComponent(new Rigidbody());
        falling.AddComponent(new SphereCollider { Radius = 0.5f });

        MeshRenderer.Create("Road", Primitives.Get(PrimitiveType.Cube), new Material("Road"), level.Transform);
        new SceneObject("Camera").AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<Light>();
        new SceneObject("Sparks").AddComponent<ParticleSystem>();

        var canvas = UiObjects.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var button = UiObjects.Create("Play", canvas.Transform, new Vector2(0.5f), new Vector2(200f, 100f));
        button.AddComponent<Image>();
        button.AddComponent<Button>();

        new SceneObject("Music").AddComponent<Survivor>();
    }

    private static Dictionary<string, int> Census(Engine engine)
    {
        // The counts come from the subsystems' own lists, not from a walk through the scene, so an
        // entry that outlives its object still shows. The physics bridge is counted apart from the
        // physics world because it keeps bodies and solids of its own. The keys also serve as the
        // text of the failure message.
        var physics = PhysicsWorld.Of(engine);
        var render = RenderWorld.Of(engine);
        var ui = UiSystem.For(engine);
        return new Dictionary<string, int>
        {
            ["roots"] = engine.Objects.Roots.Count,
            ["objects"] = engine.Objects.All(includeInactive: true).Count(),
            ["updating behaviours"] = engine.Behaviours.UpdateCount,
            ["routines"] = engine.Routines.Count,
            ["delayed calls"] = engine.Scheduler.PendingCount,
            ["tweens"] = TweenManager.Of(engine).ActiveCount,
            ["colliders"] = physics.Colliders.Count,
            ["bodies"] = physics.RigidbodyCount,
            ["trigger pairs"] = physics.TriggerPairCount,
            ["jitter bodies"] = physics.Bridge.BodyCount,
            ["jitter solids"] = physics.Bridge.Solids.Count,
            ["jitter shape owners"] = physics.Bridge.Solids.Owners.Count,
            ["jitter world bodies"] = physics.Bridge.World.RigidBodies.Count,
            ["renderers"] = render.Renderers.Count,
            ["cameras"] = render.Cameras.Count,
            ["lights"] = render.Lights.Count,
            ["particle systems"] = render.ParticleSystems.Count,
            ["canvases"] = ui.Canvases.Count,
            ["animators"] = AnimatorSystem.For(engine).Count,
            ["spring simulators"] = SpringBoneSystem.Of(engine).SimulatorCount,
        };
    }

    [Fact]
    public void ReloadingTwoHundredTimesLeavesEveryCountWhereTheFirstLoadPutIt()
    {
        var host = TestHosts.Bare();
        // A fixed frame time makes each load simulate the same stretch, which the comparison of
        // counts relies on.
        host.FrameTime = 0.02f;
        var engine = host.Engine;
        engine.Scenes.Register("Main", BuildLevel);
        host.Load("Main");
        host.Frames(3);
        // Taken three frames after the load, just as the last census is. At different ages the
        // level could differ in its trigger pairs, for example, without a leak.
        var first = Census(engine);
        // Must come before the first reload, while the objects of the first load are still there
        // to be listed.
        var firstScene = WeakRefsToTheScene(engine);

        for (int i = 0; i < 200; i++)
        {
            engine.Scenes.LoadScene("Main");
            host.Frames(3);
        }

        var last = Census(engine);
        foreach (var (what, count) in first)
            Assert.True(last[what] == count, $"{what}: {count} after the first load, {last[what]} after 200 reloads");
        Assert.Single(SceneObject.FindObjectsOfType<Survivor>());
        // Busy spawns one such object at each unload, so they would gather here if the load did
        // not clear what OnDestroy creates.
        Assert.Null(SceneObject.Find("Spawned On Destroy"));

        // An object with a finalizer outlives the first collection. Once the finalizers have run,
        // the second can reclaim it, so what is left after that is truly referenced.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var held = firstScene.Where(w => w.Value.TryGetTarget(out _)).Select(w => w.Key).ToList();
        Assert.True(held.Count == 0, "still referenced: " + string.Join(", ", held));
    }

    // Not inlined, so no reference outlives it on the test's own stack.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Dictionary<string, WeakReference<object>> WeakRefsToTheScene(Engine engine)
    {
        // Keys are the object name, or name and component type as in "Runner/Busy". A repeated key
        // replaces the earlier entry, so names in BuildLevel must stay distinct for each object to
        // be followed.
        var refs = new Dictionary<string, WeakReference<object>>();
        foreach (var o in engine.Objects.All(includeInactive: true))
        {
            // The music object is meant to live on, so following it would report it as a leak.
            if (o.SurvivesLoads)
                continue;
            refs[o.Name] = new WeakReference<object>(o);
            foreach (var c in o.Components)
                refs[$"{o.Name}/{c.GetType().Name}"] = new WeakReference<object>(c);
        }
        return refs;
    }
}
