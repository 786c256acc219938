using System.Text;
using System.Text.Json.Nodes;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// Lays a level file out for people and for diffs: a value that fits on one short line stays on one line (a hair
/// piece, a road piece, a vector), anything longer opens up, one member or item per line.
/// </summary>
public static class LevelFileFormatter
{
    public const int LineLimit = 200;
    private const string Indent = "  ";

    public static string Format(JsonNode root)
    {
        var text = new StringBuilder();
        Write(text, root, 0);
        text.Append('\n');
        return text.ToString();
    }

    private static void Write(StringBuilder text, JsonNode? node, int depth)
    {
        string inline = Inline(node);
        if (node is JsonValue or null || inline.Length + depth * Indent.Length <= LineLimit)
        {
            text.Append(inline);
            return;
        }

        string pad = string.Concat(Enumerable.Repeat(Indent, depth + 1));
        if (node is JsonObject obj)
        {
            text.Append("{\n");
            int i = 0;
            foreach (var (name, value) in obj)
            {
                text.Append(pad).Append(JsonValue.Create(name).ToJsonString()).Append(": ");
                Write(text, value, depth + 1);
                text.Append(++i < obj.Count ? ",\n" : "\n");
            }
            text.Append(pad.AsSpan(Indent.Length)).Append('}');
        }
        else if (node is JsonArray array)
        {
            text.Append("[\n");
            for (int i = 0; i < array.Count; i++)
            {
                text.Append(pad);
                Write(text, array[i], depth + 1);
                text.Append(i + 1 < array.Count ? ",\n" : "\n");
            }
            text.Append(pad.AsSpan(Indent.Length)).Append(']');
        }
    }

    private static string Inline(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject obj => obj.Count == 0
            ? "{}"
            : "{" + string.Join(", ", obj.Select(m => JsonValue.Create(m.Key).ToJsonString() + ": " + Inline(m.Value))) + "}",
        JsonArray array => "[" + string.Join(", ", array.Select(Inline)) + "]",
        _ => node.ToJsonString(),
    };
}
