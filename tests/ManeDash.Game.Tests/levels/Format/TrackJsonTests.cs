using System.Text.Json;
using System.Text.Json.Nodes;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.Game.Tests.Levels.Format;

public class TrackJsonTests
{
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
    public void A_level_file_reads_back_the_track_it_was_written_with()
    {
        var track = TrackFixture.Valid();

        string text = TrackJson.WriteLevelFile(Header(), track);
        var read = TrackJson.ReadTrack(text);

        Assert.NotNull(read);
        Assert.Equal(text, TrackJson.WriteLevelFile(Header(), read));
        Assert.Equal(track.Elements.Select(e => e.GetType()), read.Elements.Select(e => e.GetType()));
        Assert.Equal(((Cutter)track.Find("Saw1")!).Movement, ((Cutter)read.Find("Saw1")!).Movement);
    }

    [Fact]
    public void The_header_is_kept_member_for_member_and_the_track_comes_last()
    {
        var file = JsonNode.Parse(TrackJson.WriteLevelFile(Header(), TrackFixture.Valid()))!.AsObject();

        Assert.Equal(["levelTemplate", "levelBorder", "isKeyLevel", "progressItemName", "progressEndValue", "Track"], file.Select(m => m.Key));
        Assert.Equal("Hair", (string?)file["progressItemName"]);
        Assert.Equal(-3.4f, (float)file["levelBorder"]!["x"]!);
        Assert.Null(file["Track"]!["old"]);
    }

    [Fact]
    public void Authored_names_are_written_as_the_components_spell_them()
    {
        string text = TrackJson.WriteLevelFile(Header(), TrackFixture.Valid());

        Assert.Contains("\"kind\": \"Cutter\"", text);
        Assert.Contains("\"movementRange\": 2.9", text);
        Assert.Contains("\"obstacleId\": \"Obstacle\"", text);
        Assert.Contains("\"gradientHairName\": \"Gradient2\"", text);
        Assert.DoesNotContain("\"rainBowHairName\"", text);
    }

    [Fact]
    public void A_file_without_a_track_has_none_and_an_unknown_kind_is_an_error()
    {
        Assert.Null(TrackJson.ReadTrack("{\"levelBorder\": {\"x\": -3, \"y\": 3}}"));
        Assert.ThrowsAny<JsonException>(() => TrackJson.ReadTrack("{\"Track\": {\"elements\": [{\"kind\": \"Trampoline\"}]}}"));
    }
}
