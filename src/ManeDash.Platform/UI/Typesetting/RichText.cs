/*
 * Splits tagged text into styled runs in one left-to-right pass. Parse gathers characters in a
 * buffer and, at each '<', flushes it before TryTag can change the list of open tags, because
 * Flush takes the style from that list. TryTag opens tags itself and hands closing ones to
 * TryClose; when either refuses, the bracket is kept as text. The list, buffer and runs are locals
 * of Parse passed to the helpers, so calls share only the colour name table.
 */
using System.Globalization;
using System.Text;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Typesetting;

/// <summary>
/// Reads the rich-text tags the game writes: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=N&gt;</c> and
/// <c>&lt;color=#RRGGBB&gt;</c> (also #RGB, #RRGGBBAA or a colour name), each closed by its <c>&lt;/…&gt;</c>, nested
/// freely. Anything else between angle brackets is text: an unknown tag, a size that is not a positive number, a
/// colour that does not parse, a closing tag with nothing open. A tag left open runs to the end.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Lookup ignores case, so "Red" and "RED" both match.
    /// </summary>
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["red"] = Color.FromBytes(255, 0, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
    };

    private enum Kind
    {
        Bold,
        Italic,
        Size,
        Color,
    }

    /// <summary>
    /// Size has meaning only for a size tag and Color only for a color tag; Style reads the one
    /// that Kind selects.
    /// </summary>
    private readonly record struct Open(Kind Kind, float Size, Color Color);

    /// <summary>The runs of <paramref name="text"/>, in order; adjacent text of one style is one run.</summary>
    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
            return runs;
        // Kept in opening order, which Style relies on to let inner tags win.
        var open = new List<Open>();
        var pending = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // The text so far keeps the style it was written in; equal neighbours merge again in Flush.
                Flush(runs, pending, open);
                if (TryTag(text, i, open, out int next))
                {
                    i = next;
                    continue;
                }
            }
            // A refused '<' lands here and only that character is consumed, so in "<<b>x" the
            // first bracket is text and the second opens bold.
            pending.Append(text[i]);
            i++;
        }
        // Text after the last tag is still in the buffer.
        Flush(runs, pending, open);
        return runs;
    }

    /// <summary>The text without the tags that <see cref="Parse"/> understands.</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryParseColor(string value, out Color color)
    {
        if (Names.TryGetValue(value, out color))
            return true;
        // Short forms double each digit: "#F80" becomes "#FF8800".
        if (value.StartsWith('#') && value.Length is 4 or 5)
        {
            var sb = new StringBuilder("#");
            foreach (var ch in value.AsSpan(1))
                sb.Append(ch).Append(ch);
            value = sb.ToString();
        }
        // Without the '#' check, an unknown name made of hex digits could reach the hex parser.
        return value.StartsWith('#') && Color.TryParseHex(value, out color);
    }

    private static bool TryTag(string text, int at, List<Open> open, out int next)
    {
        next = at;
        int close = text.IndexOf('>', at + 1);
        if (close < 0)
            return false;
        var body = text.AsSpan(at + 1, close - at - 1);
        // Another '<' before the '>' makes this one plain text: in "a < b <i>c" only the second
        // bracket starts a tag.
        if (body.IndexOf('<') >= 0)
            return false;
        // Set even when the tag is refused below; Parse uses it only on true.
        next = close + 1;
        if (body.Length > 0 && body[0] == '/')
            return TryClose(body[1..], open);
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(eq + 1)..]);
        // Bold and italic must have no '=', so "<b=1>" stays text; size and color must have one.
        if (eq < 0 && name.Equals("b", StringComparison.OrdinalIgnoreCase))
            open.Add(new Open(Kind.Bold, 0f, default));
        else if (eq < 0 && name.Equals("i", StringComparison.OrdinalIgnoreCase))
            open.Add(new Open(Kind.Italic, 0f, default));
        else if (eq >= 0 && name.Equals("size", StringComparison.OrdinalIgnoreCase)
                 && float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size)
                 && size > 0f && float.IsFinite(size))
            open.Add(new Open(Kind.Size, size, default));
        else if (eq >= 0 && name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseColor(value.ToString(), out var color))
            open.Add(new Open(Kind.Color, 0f, color));
        else
            return false;
        return true;
    }

    private static bool TryClose(ReadOnlySpan<char> name, List<Open> open)
    {
        Kind kind;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
            kind = Kind.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
            kind = Kind.Italic;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
            kind = Kind.Size;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
            kind = Kind.Color;
        else
            return false;
        // Closes the latest open tag of this kind, even with others opened after it: in
        // "<b><i>x</b>y" the y stays italic.
        int index = open.FindLastIndex(o => o.Kind == kind);
        if (index < 0)
            return false;
        open.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Removes one pair of matching quotes; a lone or mismatched quote stays in the value.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static void Style(List<Open> open, out bool bold, out bool italic, out float? size, out Color? color)
    {
        bold = italic = false;
        size = null;
        color = null;
        // Later tags overwrite earlier ones, so the innermost size or colour applies, and closing
        // it brings back the outer one.
        foreach (var o in open)
        {
            switch (o.Kind)
            {
                case Kind.Bold: bold = true; break;
                case Kind.Italic: italic = true; break;
                case Kind.Size: size = o.Size; break;
                default: color = o.Color; break;
            }
        }
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, List<Open> open)
    {
        // Tags that follow each other directly therefore add no empty run.
        if (pending.Length == 0)
            return;
        Style(open, out bool bold, out bool italic, out float? size, out Color? color);
        var run = new TextRun(pending.ToString(), size, color, bold, italic);
        pending.Clear();
        // Blanking both texts compares style alone. "a<b></b>c" thus ends as the single run "ac",
        // and text cut at a refused '<' is joined again.
        if (runs.Count > 0 && runs[^1] with { Text = "" } == run with { Text = "" })
            runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
        else
            runs.Add(run);
    }
}
