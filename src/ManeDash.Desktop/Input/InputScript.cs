/*
 * Turns the JSON text of an input script into a list of events, or fails with a FormatException
 * that names the first bad event. Load reads a file and hands its text to Parse, which finds the
 * array and passes its elements one by one to ReadEvent. The small readers at the end fetch single
 * members and reject wrong types, while ReadEvent decides which members a kind needs and what
 * range they may have. The list keeps the order of the text; ScriptedControls sorts it by time
 * later.
 */
using System.Globalization;
using System.Text.Json;

namespace ManeDash.Desktop.Input;

/// <summary>
/// A JSON timeline of input played through the engine's scripted input (--input-script FILE):
/// <c>{"events": [{"t": 0.5, "type": "press", "x": 540, "y": 1400}, {"t": 1, "type": "move", "x": 700, "y": 1400, "until": 2},
/// {"t": 2.5, "type": "release"}, {"t": 3, "type": "tap", "x": 540, "y": 1500}, {"t": 4, "type": "key", "key": "Right", "down": true},
/// {"t": 4.5, "type": "gamepad", "stick": -0.8}, {"t": 5, "type": "gamepad", "button": "A", "down": true}, {"t": 6, "type": "cancel"}]}</c>
/// (a bare array of events is read too). Times are seconds; points are pixels from the screen's top-left corner.
/// </summary>
public static class InputScript
{
    /// <summary>
    /// ReadEvent stores these exact spellings and ScriptedControls looks keys up case-sensitively,
    /// so the two must agree. InputFuzzer picks by index, so reordering or adding names changes
    /// what a seed produces.
    /// </summary>
    public static readonly IReadOnlyList<string> Keys = ["Left", "Right", "A", "D", "Space"];

    /// <summary>A script can hold a few hours of events; far beyond that it is not a script.</summary>
    public const int MaxEvents = 1_000_000;

    /// <summary>
    /// In seconds, 86400 in all; it bounds both an event's time and a move's "until".
    /// </summary>
    public const double MaxTime = 24 * 3600;

    /// <exception cref="FormatException">The text is not a script; the message says where.</exception>
    public static List<InputScriptEvent> Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON ({e.Message})", e);
        }
        // The events hold plain strings and numbers, so they outlive the document disposed here.
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object. An
            // object without "events" stays as the root and fails the array check below.
            var list = root.ValueKind == JsonValueKind.Object && root.TryGetProperty("events", out var events) ? events : root;
            if (list.ValueKind != JsonValueKind.Array)
                throw new FormatException("a script is {\"events\": [...]} or an array of events");
            if (list.GetArrayLength() > MaxEvents)
                throw new FormatException($"more than {MaxEvents} events");
            var result = new List<InputScriptEvent>();
            // Counts from 0, so "event 0" in a message is the first one.
            int i = 0;
            foreach (var e in list.EnumerateArray())
            {
                result.Add(ReadEvent(e, i));
                i++;
            }
            return result;
        }
    }

    /// <summary>
    /// Errors from reading the file pass through as they are, not as FormatException.
    /// </summary>
    public static List<InputScriptEvent> Load(string path) => Parse(File.ReadAllText(path));

    private static InputScriptEvent ReadEvent(JsonElement e, int index)
    {
        string where = $"event {index}";
        if (e.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where} is not an object");
        string type = Text(e, "type", where) ?? throw new FormatException($"{where} has no \"type\"");
        // Enum.TryParse also takes numbers and comma lists: "3" would become Tap. The letters-only
        // test turns those away.
        if (!Enum.TryParse<InputScriptKind>(type, ignoreCase: true, out var kind) || !type.All(char.IsLetter))
            throw new FormatException($"{where}: \"{type}\" is not press, move, release, tap, key, gamepad or cancel");
        double t = Number(e, "t", where) ?? throw new FormatException($"{where} has no time \"t\"");
        if (t < 0 || t > MaxTime)
            throw new FormatException($"{where}: time {t.ToString(CultureInfo.InvariantCulture)} is not between 0 and {MaxTime}");

        var ev = new InputScriptEvent { Time = t, Kind = kind };
        switch (kind)
        {
            case InputScriptKind.Press or InputScriptKind.Tap or InputScriptKind.Move:
                ev = ev with { X = Coordinate(e, "x", where), Y = Coordinate(e, "y", where) };
                // Without "hold" the pattern does not match and the record's default of 0.05 s
                // stays.
                if (kind == InputScriptKind.Tap && Number(e, "hold", where) is double hold)
                    ev = ev with { Hold = hold is >= 0 and <= 60 ? hold : throw new FormatException($"{where}: hold is not 0 to 60 s") };
                // "until" may equal "t"; with t = 1, 2 is accepted and 0.5 refused.
                if (kind == InputScriptKind.Move && Number(e, "until", where) is double until)
                    ev = ev with { Until = until >= t && until <= MaxTime ? until : throw new FormatException($"{where}: \"until\" is before \"t\"") };
                break;
            case InputScriptKind.Key:
                string key = Text(e, "key", where) ?? throw new FormatException($"{where} has no \"key\"");
                // Case is forgiven here and then normalised: "right" is stored as "Right".
                string? name = Keys.FirstOrDefault(k => string.Equals(k, key, StringComparison.OrdinalIgnoreCase));
                ev = ev with { Key = name ?? throw new FormatException($"{where}: key \"{key}\" is not one of {string.Join(", ", Keys)}"), Down = Flag(e, "down", where) };
                break;
            case InputScriptKind.Gamepad:
                // A "button" member decides the event and any "stick" is then ignored. A stick
                // event leaves Key empty, which is how ScriptedControls tells the two apart; its
                // value is clamped, so -3 becomes -1.
                if (Text(e, "button", where) is { } button)
                    ev = ev with { Key = string.Equals(button, "A", StringComparison.OrdinalIgnoreCase) ? "A" : throw new FormatException($"{where}: the gamepad button is \"A\""), Down = Flag(e, "down", where) };
                else
                    ev = ev with { Stick = (float)Math.Clamp(Number(e, "stick", where) ?? throw new FormatException($"{where} has no \"stick\" or \"button\""), -1, 1) };
                break;
        }
        return ev;
    }

    /// <summary>
    /// Null means the member is absent, and the caller decides whether that is an error. An
    /// explicit JSON null is present but not a string, so it throws.
    /// </summary>
    private static string? Text(JsonElement e, string member, string where) =>
        !e.TryGetProperty(member, out var v) ? null
        : v.ValueKind == JsonValueKind.String ? v.GetString()
        : throw new FormatException($"{where}: \"{member}\" is not a text");

    /// <summary>
    /// The finite test catches numbers too large for a double, such as 1e999, which can be read as
    /// infinity.
    /// </summary>
    private static double? Number(JsonElement e, string member, string where) =>
        !e.TryGetProperty(member, out var v) ? null
        : v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d) ? d
        : throw new FormatException($"{where}: \"{member}\" is not a number");

    /// <summary>
    /// Negative values pass, since a pointer may lie a little outside the screen.
    /// </summary>
    private static float Coordinate(JsonElement e, string member, string where)
    {
        double v = Number(e, member, where) ?? throw new FormatException($"{where} has no \"{member}\"");
        return v is >= -100_000 and <= 100_000 ? (float)v : throw new FormatException($"{where}: \"{member}\" is far off the screen");
    }

    /// <summary>
    /// An absent member is an error here, so a forgotten "down" cannot pass for a release.
    /// </summary>
    private static bool Flag(JsonElement e, string member, string where) =>
        !e.TryGetProperty(member, out var v) ? throw new FormatException($"{where} has no \"{member}\"")
        : v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean()
        : throw new FormatException($"{where}: \"{member}\" is not true or false");
}
