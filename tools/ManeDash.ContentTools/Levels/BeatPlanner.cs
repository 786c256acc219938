/*
 * Plans one beat word, which for hair may carry a colour after a colon. Planning fixes the length,
 * turn and end lanes; the Place delegate stored in the plan runs later, once the legs are known,
 * and adds the elements. Hair words go to HairLayer, and other words are offered to each planner
 * in turn.
 */
using ManeDash.Game.Levels.Format;

namespace ManeDash.ContentTools.Levels;

/// <summary>Turns a recipe's words into planned beats.</summary>
internal static class BeatPlanner
{
    /// <summary>
    /// A bend takes 12 + 16 = 28 of road with its corner at 12, so the hair offsets in Bend must
    /// stay between -12 and 16.
    /// </summary>
    public const float BendBefore = 12f;
    public const float BendAfter = 16f;

    public static BeatPlan Plan(string word, BeatContext c)
    {
        // "line:own" splits into head "line" and colour "own"; plain "line" leaves the colour
        // null.
        var parts = word.Split(':');
        string head = parts[0];
        string? colour = parts.Length > 1 ? parts[1] : null;
        if (BeatKinds.Hair.Contains(head))
            return HairLayer.Plan(head, colour, c);
        if (colour is not null)
            throw new InvalidDataException($"\"{word}\": only hair takes a colour");
        // A planner answers null for a word it does not know, which passes the word on; the
        // exception is reached only when all have declined.
        return CutterGates.Plan(head, c) ?? SwingGates.Plan(head, c) ?? PitLayer.Plan(head, c) ?? RideLayer.Plan(head, c) ?? Other(head, c)
            ?? throw new InvalidDataException($"\"{word}\" is not a beat ({string.Join(", ", BeatKinds.Hair.Concat(BeatKinds.Gates).Concat(BeatKinds.Pits).Concat(BeatKinds.Rides).Concat(BeatKinds.Bends).Concat(BeatKinds.Spots))})");
    }

    private static BeatPlan? Other(string word, BeatContext c)
    {
        switch (word)
        {
            case "key" or "item":
            {
                // The lane is drawn while planning because Entry and Exit need it before placing;
                // the delegate captures the same value.
                float d = CutterFactory.Tenth(c.Between(-2f, 2f));
                string name = word == "key" ? AnchorNames.KeyPoint : AnchorNames.ItemPoint;
                return new BeatPlan(word, 4f, (l, s0) => l.Add(new Anchor { Name = name, Position = l.At(s0 + 2f, d) }))
                {
                    Entry = [LaneSpan.At(d)],
                    Exit = [LaneSpan.At(d)],
                    Collect = true,
                };
            }
            case "bend-right" or "bend-left":
            {
                float turn = word == "bend-right" ? 90f : -90f;
                return new BeatPlan(word, BendBefore + BendAfter, (l, s0) => Bend(l, s0 + BendBefore), turn)
                {
                    Entry = [LaneSpan.At(0f)],
                    Exit = [LaneSpan.At(0f)],
                    Collect = true,
                };
            }
            default:
                return null;
        }
    }

    // The rotater at the corner, and hair on the centre line into and out of the turn.
    private static void Bend(TrackLayout l, float cornerS)
    {
        var corner = l.At(cornerS, 0f);
        // Two legs meet at the corner, so the small step forward selects the one after it, whose
        // heading the rotater takes.
        int leg = l.Frame.LegAt(cornerS + 0.01f);
        l.Add(new Rotater
        {
            Name = l.NextName("Rotater"),
            Position = corner,
            Direction = Rotater.For(l.Legs[leg].Heading),
            Width = l.Context.RoadWidth,
            Depth = 0.5f,
            RoadColliderPoint = corner,
        });
        // Hair starts only beyond this distance from the corner. A half width of 4 gives 5.5 and
        // keeps every offset; 5 gives 6.5 and drops -6.5 and 6.
        float clear = l.HalfWidth + 1.5f;
        HairLayer.Path(l, new[] { -9.5f, -8f, -6.5f }.Where(o => -o > clear).Select(o => (cornerS + o, 0f)));
        HairLayer.Path(l, new[] { 6f, 7.5f, 9f, 10.5f, 12f }.Where(o => o > clear).Select(o => (cornerS + o, 0f)));
    }
}
