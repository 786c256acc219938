using System.Numerics;
using System.Text.Json;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Levels;

/// <summary>
/// A level file, content/Levels/LevelN.json: one JSON object with the fields of <see cref="LevelScriptable"/>
/// ("levelBorder" as {"x", "y"}, "isKeyLevel", "isItemLevel", "progressItemName" as a <see cref="ProgressItem"/> name,
/// "progressStartValue", "progressEndValue") and "levelTemplate", the level's scene content. A missing member reads
/// as zero, false or None. The template's root is named after the level and carries its <see cref="LevelController"/>.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// The level asset of a file, or null (logged) when the file cannot be read, is not a level, or fails the check of
    /// <see cref="LevelCheck"/>.
    /// </summary>
    public static LevelScriptable? Load(string path)
    {
        string name = ContentFolder.NameOf(path);
        try
        {
            var level = Parse(name, ContentFolder.ReadText(path), out var track);
            if (LevelCheck.Refusal(level, track) is { } why)
            {
                Log.PlatformError($"Level file \"{path}\" is refused ({why}); {name} is left out.");
                return null;
            }
            return level;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException
                                       or FormatException or NotSupportedException or ArgumentException or OverflowException)
        {
            Log.PlatformError($"Level file \"{path}\" cannot be read ({e.Message}); {name} is left out.");
            return null;
        }
    }

    /// <summary>Reads a level's text; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is not a level.</summary>
    public static LevelScriptable Parse(string name, string json) => Parse(name, json, out _);

    private static LevelScriptable Parse(string name, string json, out LevelTrack? track)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"a level is a JSON object, not {root.ValueKind}");

        var level = new LevelScriptable
        {
            name = name,
            levelBorder = ReadVector2(root, "levelBorder"),
            isKeyLevel = ReadBool(root, "isKeyLevel"),
            isItemLevel = ReadBool(root, "isItemLevel"),
            progressItemName = ReadProgressItem(root),
            progressStartValue = ReadFloat(root, "progressStartValue"),
            progressEndValue = ReadFloat(root, "progressEndValue"),
        };
        if (root.TryGetProperty("levelTemplate", out var template) && template.ValueKind != JsonValueKind.Object)
            throw new JsonException($"\"levelTemplate\" is an object, not {template.ValueKind}");
        track = TrackJson.ReadTrack(json);
        var read = track;
        level.levelTemplate = read is not null ? LevelTemplateBuilder.Template(name, read) : new Template(name, () => BuildRoot(name));
        return level;
    }

    private static SceneObject BuildRoot(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<LevelController>();
        return root;
    }

    private static Vector2 ReadVector2(JsonElement root, string member)
    {
        if (!root.TryGetProperty(member, out var v))
            return Vector2.Zero;
        if (v.ValueKind != JsonValueKind.Object)
            throw new JsonException($"\"{member}\" is an object with x and y, not {v.ValueKind}");
        return new Vector2(ReadFloat(v, "x"), ReadFloat(v, "y"));
    }

    private static float ReadFloat(JsonElement obj, string member) =>
        obj.TryGetProperty(member, out var v) ? v.GetSingle() : 0f;

    private static bool ReadBool(JsonElement obj, string member) =>
        obj.TryGetProperty(member, out var v) && v.GetBoolean();

    private static ProgressItem ReadProgressItem(JsonElement root)
    {
        if (!root.TryGetProperty("progressItemName", out var v))
            return ProgressItem.None;
        if (v.ValueKind == JsonValueKind.Number)
            return (ProgressItem)v.GetInt32();
        string text = v.GetString() ?? "";
        return Enum.TryParse<ProgressItem>(text, ignoreCase: false, out var item) && Enum.IsDefined(item)
            ? item
            : throw new FormatException($"\"{text}\" is not a progress item ({string.Join(", ", Enum.GetNames<ProgressItem>())})");
    }
}
