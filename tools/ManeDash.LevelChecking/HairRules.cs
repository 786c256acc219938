/*
 * Checks each hair piece on its own for colour, place, height and distance to the blades, then
 * CheckSpacing compares the pieces with each other. One piece can collect several reports, because
 * most of the tests do not depend on one another. The results go to the shared TrackContext, which
 * also supplies the road, pits and blades.
 */
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Sprays;

namespace ManeDash.LevelChecking;

/// <summary>Hair pieces: a complete colour, on the road within reach, clear of pits, blades and each other.</summary>
internal static class HairRules
{
    /// <summary>
    /// Two pieces that just touch have their centres two radii apart; the rest is the gap required
    /// between them.
    /// </summary>
    public const float MinSpacing = 2f * HairPiece.Radius + 0.2f;
    public const float BladeClearance = HairPiece.Radius + 0.1f;

    public static void Check(TrackContext c)
    {
        var b = c.Track.Borders;
        // A runner on the border still touches a piece whose centre lies this far outside it, half
        // the body's width plus the piece's radius.
        float reach = HairPiece.Radius + c.Runner.BodyHalfWidth;
        foreach (var piece in c.HairPieces)
        {
            CheckColour(c, piece);
            var p = c.Frame.ToTrack(piece.Position);
            if (!c.RoadRects.Any(r => r.Contains(piece.Position)))
                c.Add(TrackRule.OffRoad, piece.Name, "is not over the road");
            else if (c.InPit(piece.Position, HairPiece.Radius))
                c.Add(TrackRule.Overlap, piece.Name, "lies over a pit");
            if (p.D < b.Left - reach || p.D > b.Right + reach)
                c.Add(TrackRule.OffRoad, piece.Name, "is beyond the runner's reach from the borders");
            if (piece.Position.Y < 0.2f || piece.Position.Y > 1.2f)
                c.Add(TrackRule.OffRoad, piece.Name, $"floats at {TrackContext.F(piece.Position.Y)} m, not at the runner's height");
            var (distance, by) = c.NearestBlade(piece.Position);
            // The distance is measured to the piece's centre, so the limit includes its radius.
            // With no blade found, by is null and nothing is compared.
            if (by is not null && distance < BladeClearance)
                c.Add(TrackRule.Overlap, piece.Name, $"is in the way of {by.Name}'s blade");
        }
        CheckSpacing(c);
    }

    private static void CheckColour(TrackContext c, HairPiece piece)
    {
        // An undefined value ends the colour check here, since the cases below match only the
        // known kinds.
        if (!Enum.IsDefined(piece.ColorType) || !Enum.IsDefined(piece.NormalHairName))
        {
            c.Add(TrackRule.HairColour, piece.Name, "has an unknown colour kind or group");
            return;
        }
        switch (piece.ColorType)
        {
            case PieceColorType.Normal when piece.GradientHairName is not null || piece.RainBowHairName is not null:
                c.Add(TrackRule.HairColour, piece.Name, "is a plain colour but names a gradient or rainbow set");
                break;
            case PieceColorType.Gradient when piece.GradientHairName is not { } g || !Enum.IsDefined(g) || piece.RainBowHairName is not null:
                c.Add(TrackRule.HairColour, piece.Name, "is a gradient but names no gradient (or also a rainbow)");
                break;
            case PieceColorType.Rainbow when piece.RainBowHairName is not { } r || !Enum.IsDefined(r) || piece.GradientHairName is not null:
                c.Add(TrackRule.HairColour, piece.Name, "is a rainbow but names no rainbow set (or also a gradient)");
                break;
        }
        // Level start deals plain colours to groups 1 to 4 and leaves group 5 to the player's own hair, so only a
        // group 5 piece keeps a gradient or rainbow of its own.
        if (piece.ColorType != PieceColorType.Normal && piece.NormalHairName != HairColorGroupType.Group5)
            c.Add(TrackRule.HairColour, piece.Name, $"is a {piece.ColorType} piece in {piece.NormalHairName}, which level start recolours plainly");
    }

    /// <summary>
    /// Sorts pieces into 1 m ground cells and compares each with those in its own and the eight
    /// surrounding cells. This finds every close pair as long as MinSpacing is no larger than a
    /// cell; raise the cell size if it grows beyond that.
    /// </summary>
    private static void CheckSpacing(TrackContext c)
    {
        var cells = new Dictionary<(int, int), List<HairPiece>>();
        foreach (var piece in c.HairPieces)
        {
            // Floor keeps cells equally wide across zero: -0.5 goes to cell -1, where a bare cast
            // would put it in cell 0 together with 0.5.
            var key = ((int)MathF.Floor(piece.Position.X), (int)MathF.Floor(piece.Position.Z));
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (!cells.TryGetValue((key.Item1 + dx, key.Item2 + dz), out var near))
                        continue;
                    foreach (var other in near.Where(o => (o.Position - piece.Position).Length() < MinSpacing))
                        c.Add(TrackRule.Overlap, piece.Name, $"overlaps hair piece {other.Name}");
                }
            }
            if (!cells.TryGetValue(key, out var list))
                cells[key] = list = [];
            // Added only after the lookup, so a piece is not compared with itself and each pair is
            // reported once.
            list.Add(piece);
        }
    }
}
