/*
 * Checks the lane choices of BotSteering without a scene or physics. Run is a small simulation
 * that asks for a lane at each step, moves a runner towards it and counts pieces taken and hazards
 * touched. Other tests call ChooseLane or PositionAt directly and check the answer. A steering
 * object keeps its Target between calls, so each test creates its own.
 */
using System.Numerics;
using ManeDash.Game.Bot;

namespace ManeDash.Game.Tests.Bot;

public class BotSteeringTests
{
    /// <summary>
    /// X is the left edge of the road and Y the right.
    /// </summary>
    private static readonly Vector2 Road = new(-3.4f, 3.4f);

    /// <summary>Runs a runner that follows the steering's lane at its lateral speed; returns the pieces it passed within reach and the hazards it touched.</summary>
    private static (int Taken, int Hit) Run(BotSteering steering, float x, IReadOnlyList<BotPickup> pieces, IReadOnlyList<BotHazard> hazards, float length = 40f)
    {
        const float dt = 1f / 60f;
        // A copy, because taken pieces are removed from it: the steering must see just what is
        // left, and the caller's list stays intact.
        var left = pieces.ToList();
        // A set, so a hazard touched over many steps counts once.
        var hit = new HashSet<BotHazard>();
        int taken = 0;
        for (float z = 0f; z < length; z += steering.ForwardSpeed * dt)
        {
            float lane = steering.ChooseLane(x, z, Road, left, hazards);
            // The clamp limits the sideways move to what one step allows, so the runner drifts
            // towards the lane and stops on it without overshooting.
            x += Math.Clamp(lane - x, -steering.LateralSpeed * dt, steering.LateralSpeed * dt);
            taken += left.RemoveAll(p => MathF.Abs(p.Z - z) < 0.3f && MathF.Abs(p.X - x) < 0.6f);
            // The 0.35 margin widens a hazard sideways but not lengthwise: a cutter ending at X
            // -0.3 is touched up to X 0.05.
            foreach (var h in hazards.Where(h => z >= h.MinZ && z <= h.MaxZ && x >= h.MinX - 0.35f && x <= h.MaxX + 0.35f))
                hit.Add(h);
        }
        return (taken, hit.Count);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-2.5f)]
    public void ItRunsThroughALineOfPiecesOffToTheSide(float x)
    {
        var pieces = Enumerable.Range(0, 5).Select(i => new BotPickup(x, 8f + i * 1.5f)).ToList();

        var (taken, _) = Run(new BotSteering(), 0f, pieces, []);

        Assert.Equal(5, taken);
    }

    [Fact]
    public void AKeyOnOneSideOutweighsTwoPiecesOnTheOther()
    {
        // Going for the pair would give a count of 2, so the 1 below, together with a target to
        // the right, shows that the key's worth of 4 won.
        var key = new BotPickup(2.5f, 14f, Worth: 4f);
        var pieces = new List<BotPickup> { key, new(-2.5f, 13f), new(-2.5f, 15f) };

        var steering = new BotSteering();
        var (taken, _) = Run(steering, 0f, pieces, [], length: 16f);

        Assert.Equal(1, taken);
        Assert.True(steering.Target > 1f, $"went for {steering.Target}");
    }

    [Fact]
    public void ItTakesThePiecesBeforeACutterAndLeavesTheLaneInTime()
    {
        var pieces = Enumerable.Range(0, 6).Select(i => new BotPickup(-1.2f, 10f + i * 1.5f)).ToList();
        // The last piece is at Z 17.5 and the cutter starts at 29.4 across the pieces' lane, which
        // leaves about 12 units to move to the right of X -0.3.
        var cutter = new BotHazard(-4.6f, -0.3f, 29.4f, 29.8f, Deadly: false);

        var (taken, hit) = Run(new BotSteering(), 0f, pieces, [cutter]);

        Assert.Equal(6, taken);
        Assert.Equal(0, hit);
    }

    [Fact]
    public void ItTakesTheGapBesideAPitWhateverLiesInThePit()
    {
        // The pit leaves X 1 to 3.4 free, and both pieces lie inside it, in line with the runner's
        // start. Zero for both counts shows that the gap was preferred to the pieces.
        var pit = new BotHazard(-3.4f, 1f, 10f, 14f, Deadly: true);
        var bait = new[] { new BotPickup(-1f, 12f), new BotPickup(-1f, 13f) };

        var (taken, hit) = Run(new BotSteering(), -1f, bait, [pit], length: 20f);

        Assert.Equal(0, hit);
        Assert.Equal(0, taken);
    }

    [Fact]
    public void OnePieceBehindACutterIsNotWorthTheCut()
    {
        var steering = new BotSteering();
        var cutter = new BotHazard(-0.5f, 0.5f, 9f, 9.5f, Deadly: false);

        float lane = steering.ChooseLane(0f, 0f, Road, [new BotPickup(0f, 11f)], [cutter]);

        // The cutter reaches 0.5 to either side of the middle, so a lane on the left or the right
        // will do if it clears that edge by more than HazardClearance.
        Assert.True(MathF.Abs(lane) > 0.5f + steering.HazardClearance, $"lane {lane}");
    }

    [Fact]
    public void APieceTooFarToTheSideToReachInTimeIsIgnored()
    {
        var steering = new BotSteering();

        // 6 units across in 1 unit of running cannot be done; the nearer line of pieces wins.
        float lane = steering.ChooseLane(-3f, 0f, Road, [new BotPickup(3f, 1f), new BotPickup(-2.5f, 6f)], []);

        // The runner starts at X -3 and the reachable piece is at -2.5, so a lane near those two
        // passes and one heading for 3 does not.
        Assert.InRange(lane, -3f, -2f);
    }

    [Fact]
    public void TheRunnerReachesALaneNoFasterThanItCanSteer()
    {
        var steering = new BotSteering { ForwardSpeed = 10f, LateralSpeed = 5f };

        // One unit at forward speed 10 takes 0.1 s, enough for 0.5 sideways at speed 5. Twenty
        // units would allow 10, so the runner stops at the lane, 3; two units to the left give -1.
        Assert.Equal(0.5f, steering.PositionAt(3f, 0f, 1f), 3);
        Assert.Equal(3f, steering.PositionAt(3f, 0f, 20f), 3);
        Assert.Equal(-1f, steering.PositionAt(-3f, 0f, 2f), 3);
    }

    [Fact]
    public void WithNothingAheadItKeepsToTheMiddleAndHoldsItsLane()
    {
        var steering = new BotSteering();

        float first = steering.ChooseLane(0.1f, 0f, Road, [], []);
        float second = steering.ChooseLane(0.1f, 1f, Road, [], []);

        Assert.InRange(first, -0.3f, 0.3f);
        // The second call, one unit further on, must return exactly the same lane, so the runner
        // does not wander when there is nothing to choose between.
        Assert.Equal(first, second);
    }
}
