using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using ManeDash.Game.Levels.Format;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// The level files: the header members (the level asset's fields) are kept as they are found, and the track is
/// written after them. A level without a file gets a header made from the level asset's field list.
/// </summary>
internal static class LevelFiles
{
    public static string FileName(int index) => "Level" + index.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The header of an existing level file, or a new one for level <paramref name="index"/>.</summary>
    public static JsonObject ReadHeader(string path, int index)
    {
        if (!File.Exists(path))
            return NewHeader(index);
        var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
            ?? throw new InvalidDataException($"{path} is not a JSON object");
        root.Remove(TrackJson.Member);
        return root;
    }

    /// <summary>
    /// A header for a level without one. Key levels are by default the odd ones and the lane item comes every second
    /// level, so the flags say so; the key flag is overwritten at load anyway.
    /// </summary>
    public static JsonObject NewHeader(int index) => new()
    {
        ["levelTemplate"] = new JsonObject(),
        ["levelBorder"] = new JsonObject { ["x"] = -3.4f, ["y"] = 3.4f },
        ["isKeyLevel"] = index % 2 == 1,
        ["isItemLevel"] = index % 2 == 0,
        ["progressItemName"] = "None",
        ["progressStartValue"] = 0f,
        ["progressEndValue"] = 0f,
    };

    /// <summary>The header's "levelBorder" as (x, y), or null when it has none (or a zero placeholder).</summary>
    public static Vector2? Border(JsonObject header)
    {
        if (header["levelBorder"] is not JsonObject border)
            return null;
        float x = Read(border, "x") ?? Read(border, "X") ?? 0f;
        float y = Read(border, "y") ?? Read(border, "Y") ?? 0f;
        return y > x ? new Vector2(x, y) : null;
    }

    private static float? Read(JsonObject obj, string member) =>
        obj[member] is JsonValue v && v.TryGetValue(out double d) ? (float)d : null;
}
