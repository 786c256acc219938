using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using ManeDash.Game.Helpers;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// Reads and writes the "Track" member of a level file. Member names are camel case (the authored field names of
/// the components they configure), enums are written by name, 3-vectors as {"x", "y", "z"}.
/// </summary>
public static class TrackJson
{
    public const string Member = "Track";

    public static JsonSerializerOptions Options { get; } = CreateOptions();

    public static JsonNode ToNode(LevelTrack track) =>
        JsonSerializer.SerializeToNode(track, Options) ?? throw new JsonException("a track serialises to null");

    public static LevelTrack FromNode(JsonNode node) =>
        node.Deserialize<LevelTrack>(Options) ?? throw new JsonException("the track is null");

    /// <summary>The track of a level file's text, or null when the file has no "Track" member.</summary>
    public static LevelTrack? ReadTrack(string levelFileText)
    {
        var root = JsonNode.Parse(levelFileText) as JsonObject ?? throw new JsonException("a level file is a JSON object");
        return root[Member] is { } track ? FromNode(track) : null;
    }

    /// <summary>
    /// The text of a level file: every member of <paramref name="header"/> except an old track, in its order and
    /// with its values, followed by <paramref name="track"/>.
    /// </summary>
    public static string WriteLevelFile(JsonObject header, LevelTrack track)
    {
        var file = new JsonObject();
        foreach (var (name, value) in header)
        {
            if (name != Member)
                file[name] = value?.DeepClone();
        }
        file[Member] = ToNode(track);
        return LevelFileFormatter.Format(file);
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            IgnoreReadOnlyProperties = true,
            AllowOutOfOrderMetadataProperties = true,
            Converters = { new JsonStringEnumConverter(), new Vector3JsonConverter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
