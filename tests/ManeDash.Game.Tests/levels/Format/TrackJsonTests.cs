/*
 * Checks how a track is written into a level file and read back. The tests pass a hand-made header
 * and the fixture track through TrackJson.WriteLevelFile, then look at the text, the parsed JSON
 * or the track that ReadTrack returns.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.Game.Tests.Levels.Format;

public class TrackJsonTests
{
    /// <summary>
    /// Holds an outdated Track in the middle, so the tests can see it replaced and moved to the
    /// end. Each call returns a new object, so one write cannot influence the next.
    /// </summary>
    private static JsonObject Header() => new()
    {
        ["levelTemplate"] = new JsonObject(),
        ["levelBorder"] = new JsonObject { ["x"] = -3.4f, ["y"] = 3.4f },
        ["isKeyLevel"] = true,
        ["progressItemName"] = "Hair",
        ["Track"] = new JsonObject { ["old"] = 1 },
        ["progressEndValue"] = 40,
    };

    [Fact]
    public void ALevelFileReadsBackTheTrackItWasWrittenWith()
    {
        var track = TrackFixture.Valid();

        string text = TrackJson.WriteLevelFile(Header(), track);
        var read = TrackJson.ReadTrack(text);

        Assert.NotNull(read);
        // Writing the read track again and comparing text covers every written member without
        // depending on how the element lists compare.
        Assert.Equal(text, TrackJson.WriteLevelFile(Header(), read));
        Assert.Equal(track.Elements.Select(e => e.GetType()), read.Elements.Select(e => e.GetType()));
        Assert.Equal(((Cutter)track.Find("Saw1")!).Movement, ((Cutter)read.Find("Saw1")!).Movement);
    }

    [Fact]
    public void TheHeaderIsKeptMemberForMemberAndTheTrackComesLast()
    {
        var file = JsonNode.Parse(TrackJson.WriteLevelFile(Header(), TrackFixture.Valid()))!.AsObject();

        Assert.Equal(["levelTemplate", "levelBorder", "isKeyLevel", "progressItemName", "progressEndValue", "Track"], file.Select(m => m.Key));
        Assert.Equal("Hair", (string?)file["progressItemName"]);
        Assert.Equal(-3.4f, (float)file["levelBorder"]!["x"]!);
        Assert.Null(file["Track"]!["old"]);
    }

    [Fact]
    public void AuthoredNamesAreWrittenAsTheComponentsSpellThem()
    {
        // The fixture sets gradientHairName on Hair6 only and never sets obstacleId or
        // rainBowHairName, so the checks below also show which unset members are written. The
        // space after each colon in the expected text belongs to the writer's layout.
        string text = TrackJson.WriteLevelFile(Header(), TrackFixture.Valid());

        Assert.Contains("\"kind\": \"Cutter\"", text);
        Assert.Contains("\"movementRange\": 2.9", text);
        Assert.Contains("\"obstacleId\": \"Obstacle\"", text);
        Assert.Contains("\"gradientHairName\": \"Gradient2\"", text);
        Assert.DoesNotContain("\"rainBowHairName\"", text);
    }

    /// <summary>
    /// A missing Track is a normal case and gives null, while an element kind the reader does not
    /// know throws.
    /// </summary>
    [Fact]
    public void AFileWithoutATrackHasNoneAndAnUnknownKindIsAnError()
    {
        Assert.Null(TrackJson.ReadTrack("{\"levelBorder\": {\"x\": -3, \"y\": 3}}"));
        Assert.ThrowsAny<JsonException>(() => TrackJson.ReadTrack("{\"Track\": {\"elements\": [{\"kind\": \"Trampoline\"}]}}"));
    }
}
