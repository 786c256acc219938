/*
 * Checks trigger pair tracking by comparing it with a direct overlap test of all pairs. A seeded
 * random crowd of 90 boxes, spheres and capsules is built, and the first 60 get kinematic bodies
 * and drift and turn on each step. A PairBook on each object turns enter and exit messages into a
 * set of names now touching. After each frame that set must equal the one computed from the
 * current shapes, so a missed, extra or late message shows up at the step where it happens.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using static ManeDash.Platform.Tests.Physics.PhysicsScene;

namespace ManeDash.Platform.Tests.Physics;

/// <summary>The sort-and-sweep pair search against a brute-force check of every pair, on a crowd of moving shapes.</summary>
public class TriggerSweepTests
{
    /// <summary>
    /// Keeps the set of touching names and counts messages out of sequence: an enter for a name
    /// already present, or a stay or exit for one that is absent. Entries are keyed by name, which
    /// works only while names in the scene are unique.
    /// </summary>
    private sealed class PairBook : Behaviour
    {
        public HashSet<string> Touching { get; } = new();
        public int Errors { get; private set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (!Touching.Add(other.Name))
                Errors++;
        }

        protected internal override void OnTriggerStay(Collider other)
        {
            if (!Touching.Contains(other.Name))
                Errors++;
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            if (!Touching.Remove(other.Name))
                Errors++;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryOverlappingPairAndNoOtherIsTouching(int seed)
    {
        var random = new Random(seed);
        var host = Host();
        var movers = new List<(SceneObject Object, Vector3 Velocity)>();
        var all = new List<SceneObject>();
        for (int i = 0; i < 90; i++)
        {
            var o = new SceneObject("C" + i);
            // The scene depends on the order of these draws as well as on the seed, so adding or
            // moving one changes the whole crowd.
            o.Transform.Position = new Vector3(Next(random, -2.5f, 2.5f), Next(random, -1.5f, 1.5f), Next(random, -4, 4));
            o.Transform.Rotation = Rotations.Euler(Next(random, 0, 360), Next(random, 0, 360), Next(random, 0, 360));
            o.Transform.LocalScale = new Vector3(Next(random, 0.5f, 1.5f), 1f, Next(random, 0.5f, 1.5f));
            bool trigger = random.Next(3) == 0;
            Collider c = random.Next(3) switch
            {
                0 => new BoxCollider { Size = new Vector3(Next(random, 0.2f, 1.2f), Next(random, 0.2f, 1.2f), Next(random, 0.2f, 1.2f)) },
                1 => new SphereCollider { Radius = Next(random, 0.1f, 0.6f), Center = new Vector3(0, 0.1f, 0) },
                _ => new CapsuleCollider { Radius = Next(random, 0.1f, 0.4f), Height = Next(random, 0.5f, 2f), Direction = (CapsuleDirection)random.Next(3) },
            };
            c.IsTrigger = trigger;
            o.AddComponent(c);
            o.AddComponent(new PairBook());
            // Objects 60 to 89 have no body and never move, so a pair of two of them must not be
            // reported even if they overlap.
            if (i < 60)
            {
                Body(o, kinematic: true);
                movers.Add((o, new Vector3(Next(random, -1, 1), Next(random, -1, 1), Next(random, -3, 3)) * 0.1f));
            }
            all.Add(o);
        }

        int touchingSeen = 0;
        for (int step = 0; step < 60; step++)
        {
            foreach (var (o, v) in movers)
            {
                o.Transform.Position += v;
                o.Transform.Rotate(new Vector3(0, 3, 0));
            }
            host.Frame();

            foreach (var a in all)
            {
                var expected = new HashSet<string>();
                var ca = a.GetComponent<Collider>()!;
                foreach (var b in all)
                {
                    var cb = b.GetComponent<Collider>()!;
                    // A pair counts when at least one side is a trigger and at least one has a
                    // body; it need not be the same side.
                    bool counts = b != a && (ca.IsTrigger || cb.IsTrigger) && (ca.AttachedRigidbody is not null || cb.AttachedRigidbody is not null);
                    if (counts && ShapeQueries.Overlap(ca.CurrentShape(), cb.CurrentShape()))
                        expected.Add(b.Name);
                }
                var book = a.GetComponent<PairBook>()!;
                Assert.Equal(0, book.Errors);
                // A pair is counted from both sides and again at each step, so 800 over 60 steps
                // is only about 7 pairs at a time.
                touchingSeen += book.Touching.Count;
                Assert.True(expected.SetEquals(book.Touching), $"step {step}, {a.Name}: expected [{string.Join(",", expected.Order())}] got [{string.Join(",", book.Touching.Order())}]");
            }
        }
        // The crowd is dense enough that the check is not vacuous.
        Assert.True(touchingSeen > 800, $"only {touchingSeen} touching pairs seen");
    }

    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
