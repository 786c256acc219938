/*
 * Checks how BotSteering chooses a sideways lane from the pieces and hazards ahead, and how far
 * across it expects to get in a given run. ChooseLane takes the runner's sideways position, its
 * distance along the road, the road's two edges, then pieces and hazards. Each test makes its own
 * steering, so no choice carries over from another.
 */
using System.Numerics;
using ManeDash.Game.Bot;

namespace ManeDash.Game.Tests.Bot;

public class BotSteeringTests
{
    private static readonly Vector2 Road = new(-3.4f, 3.4f);

    [Theory]
    [InlineData(2f)]
    [InlineData(-2.5f)]
    public void It_heads_for_the_hair_pieces_ahead(float x)
    {
        var steering = new BotSteering();
        var pieces = Enumerable.Range(0, 4).Select(i => new BotPickup(x, 8f + i * 1.5f)).ToList();

        float lane = steering.ChooseLane(0f, 0f, Road, pieces, []);

        Assert.InRange(lane, x - 0.5f, x + 0.5f);
    }

    [Fact]
    public void It_takes_the_gap_beside_a_pit_whatever_lies_in_the_pit()
    {
        var steering = new BotSteering();
        // The pit covers the road from its left edge to 1, leaving 1 to 3.4 free. The bait and the
        // runner are both at -1, so going straight on is the tempting wrong answer.
        var pit = new BotHazard(-3.4f, 1f, 10f, 14f, Deadly: true);
        var bait = new[] { new BotPickup(-1f, 12f), new BotPickup(-1f, 13f) };

        float lane = steering.ChooseLane(-1f, 0f, Road, bait, [pit]);

        Assert.True(lane > 1f + steering.HazardClearance, $"lane {lane}");
    }

    [Fact]
    public void One_piece_behind_a_cutter_is_not_worth_the_cut()
    {
        var steering = new BotSteering();
        var cutter = new BotHazard(-0.5f, 0.5f, 9f, 9.5f, Deadly: false);

        float lane = steering.ChooseLane(0f, 0f, Road, [new BotPickup(0f, 11f)], [cutter]);

        // Either side will do, hence the absolute value.
        Assert.True(MathF.Abs(lane) > 0.5f + steering.HazardClearance, $"lane {lane}");
    }

    [Fact]
    public void A_piece_too_far_to_the_side_to_reach_in_time_is_ignored()
    {
        var steering = new BotSteering();

        // 6 units across in 1 unit of running cannot be done; the nearer line of pieces wins.
        float lane = steering.ChooseLane(-3f, 0f, Road, [new BotPickup(3f, 1f), new BotPickup(-2.5f, 6f)], []);

        Assert.InRange(lane, -3f, -2f);
    }

    [Fact]
    public void The_runner_reaches_a_lane_no_faster_than_it_can_steer()
    {
        var steering = new BotSteering { ForwardSpeed = 10f, LateralSpeed = 5f };

        // One unit ahead takes 0.1 s at speed 10, enough for 0.5 across at speed 5. Twenty units
        // would allow 10 across, but the runner stops at its target, 3. Two units allow 1, here to
        // the left.
        Assert.Equal(0.5f, steering.PositionAt(3f, 0f, 1f), 3);
        Assert.Equal(3f, steering.PositionAt(3f, 0f, 20f), 3);
        Assert.Equal(-1f, steering.PositionAt(-3f, 0f, 2f), 3);
    }

    [Fact]
    public void With_nothing_ahead_it_keeps_to_the_middle_and_holds_its_lane()
    {
        var steering = new BotSteering();

        float first = steering.ChooseLane(0.1f, 0f, Road, [], []);
        // Same sideways position, one unit further on: the lane must be exactly the first one, not
        // merely near it.
        float second = steering.ChooseLane(0.1f, 1f, Road, [], []);

        Assert.InRange(first, -0.3f, 0.3f);
        Assert.Equal(first, second);
    }
}
