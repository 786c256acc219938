namespace ManeDash.Platform.UI.Typesetting;

/// <summary>Character classes that matter to line breaking and width: CJK ideographs break anywhere, closing marks never start a line.</summary>
public static class TextClasses
{
    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000 or 0x200B;

    /// <summary>Full-width characters: CJK ideographs, kana, hangul, full-width forms and CJK punctuation.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
        or >= 0x2E80 and <= 0x303E
        or >= 0x3041 and <= 0x33FF
        or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF
        or >= 0xA960 and <= 0xA97F
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x3FFFD;

    /// <summary>Marks that must not begin a line (closing brackets, stops, commas).</summary>
    public static bool NoBreakBefore(int c) =>
        c is '!' or ',' or '.' or '?' or ':' or ';' or ')' or ']' or '}' or '%'
        or 0x3001 or 0x3002 or 0xFF01 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF09
        or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x2026 or 0x30FC or 0xFF5E;

    /// <summary>Marks that must not end a line (opening brackets).</summary>
    public static bool NoBreakAfter(int c) => c is '(' or '[' or '{' or 0xFF08 or 0x300C or 0x300E or 0x3010 or 0x3014;
}
