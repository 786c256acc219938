/*
 * Holds the level files on disk against the checker, the generator and some expectations for the
 * whole set. Levels gives the per-level tests one case for each recipe, and Load supplies a file
 * both as raw JSON and as a typed track. The last two tests load all the tracks in the sequence of
 * LevelRecipes.All, and the final one depends on that sequence.
 */
using System.Text.Json.Nodes;
using ManeDash.ContentTools.Levels;
using ManeDash.Game.Levels.Track;

namespace ManeDash.Game.Tests.Levels.Track;

public class ShippedLevelTests
{
    public static TheoryData<int> Levels => new(LevelRecipes.All.Select(r => r.Index));

    private static (JsonObject File, LevelTrack Track) Load(int index)
    {
        string text = File.ReadAllText(LevelContent.PathOf(index));
        var file = JsonNode.Parse(text)!.AsObject();
        return (file, TrackJson.ReadTrack(text) ?? throw new InvalidDataException($"Level{index} has no track"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_shipped_level_passes_the_checker(int index)
    {
        var (file, track) = Load(index);

        // The border comes from the level's own file, so each track is judged against the road it
        // was stored with.
        var report = TrackValidator.Validate(track, LevelFiles.Border(file));

        Assert.True(report.IsValid, $"Level{index}:\n" + string.Join("\n", report.Issues));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Generating_again_gives_the_committed_file(int index)
    {
        var (file, _) = Load(index);
        var header = LevelFiles.ReadHeader(LevelContent.PathOf(index), index);

        // The header is taken from the file and written back unchanged, so the comparison turns on
        // the generated track. It holds only while the generator gives the same result for the
        // same recipe and border.
        var track = LevelGenerator.Generate(LevelRecipes.Find(index)!, LevelFiles.Border(header));

        // Compares JSON values, so whitespace and property order do not matter, but the order of
        // array items does.
        Assert.True(JsonNode.DeepEquals(file, JsonNode.Parse(TrackJson.WriteLevelFile(header, track))),
            $"Level{index} differs from what its recipe makes now; run `levels generate` and commit the result");
    }

    [Fact]
    public void The_levels_together_use_every_kind_of_cutter_pattern_hair_pit_and_bend()
    {
        var tracks = LevelRecipes.All.Select(r => Load(r.Index).Track).ToArray();
        var cutters = tracks.SelectMany(t => t.Of<Cutter>()).ToArray();
        var pieces = tracks.SelectMany(t => t.Of<HairPiece>()).ToArray();

        // Compared with the full enum, so a new pattern fails here until some level uses it.
        // Kinematic cutters are left out and cannot stand in for a missing pattern.
        Assert.Equal(Enum.GetValues<MovementPattern>().Order(), cutters.Where(c => !c.Movement.IsKinematic).Select(c => c.Movement.Type).Distinct().Order());
        Assert.Equal(Enum.GetValues<CutterKind>().Order(), cutters.Select(c => c.CutterKind).Distinct().Order());
        Assert.Contains(cutters, c => c.Movement.IsKinematic);
        Assert.Contains(cutters, c => c.Movement.RandomDelay);
        Assert.Equal(Enum.GetValues<HairPattern>().Order(), pieces.Select(p => p.Pattern).Distinct().Order());
        Assert.Equal(Enum.GetValues<PieceColorType>().Order(), pieces.Select(p => p.ColorType).Distinct().Order());
        Assert.True(tracks.Count(t => t.Of<Pit>().Any()) >= 2);
        Assert.Contains(tracks, t => t.Legs.Count > 1 && t.Of<Rotater>().Count() == t.Legs.Count - 1);
    }

    [Fact]
    public void Later_levels_are_denser_and_faster()
    {
        var tracks = LevelRecipes.All.Select(r => Load(r.Index).Track).ToArray();
        // Cutters per unit of length, so a longer level does not count as denser just for holding
        // more.
        static float Density(LevelTrack t) => t.Of<Cutter>().Count() / t.Length;
        // Average throws on an empty sequence, so each track measured needs at least one cutter
        // that is not kinematic. A smaller result means faster cutters.
        static float Cycle(LevelTrack t) => t.Of<Cutter>().Where(c => !c.Movement.IsKinematic).Average(c => c.Movement.MovementTime);

        // Compares the ninth level onwards with the first four; the fifth to eighth are left out.
        Assert.True(tracks[8..].Average(Density) > tracks[..4].Average(Density));
        Assert.True(tracks[8..].Average(Cycle) < tracks[..4].Average(Cycle));
        Assert.True(tracks[^1].Of<Cutter>().Count() > tracks[0].Of<Cutter>().Count());
    }
}
