using System.Globalization;

namespace ManeDash.ContentTools;

/// <summary>
/// Puts one line of logical-order text into visual (left-to-right drawing) order, following the
/// Unicode bidirectional algorithm for a single line without explicit embeddings: the paragraph takes
/// the direction of its first strong letter, right-to-left runs are reversed, numbers and Latin words
/// keep their own order, and brackets inside right-to-left runs are mirrored.
/// </summary>
public static class VisualOrder
{
    private static readonly Dictionary<char, char> mirrors = new()
    {
        ['('] = ')', [')'] = '(', ['['] = ']', [']'] = '[', ['{'] = '}', ['}'] = '{',
        ['<'] = '>', ['>'] = '<', ['«'] = '»', ['»'] = '«', ['‹'] = '›', ['›'] = '‹',
    };

    public static string Reorder(string line)
    {
        // Whitespace at either end stays on its side: the game appends numbers to some texts (the
        // level word), and the gap has to stay between the word and the number.
        var first = 0;
        while (first < line.Length && char.IsWhiteSpace(line[first]))
            first++;
        var last = line.Length;
        while (last > first && char.IsWhiteSpace(line[last - 1]))
            last--;

        var body = line[first..last];
        var classes = body.Select(Classify).ToArray();
        var baseRtl = classes.FirstOrDefault(c => c is BidiClass.LeftToRight or BidiClass.RightToLeft) == BidiClass.RightToLeft;
        ResolveWeak(classes, baseRtl);
        ResolveNeutral(classes, baseRtl);

        var levels = new int[body.Length];
        for (var i = 0; i < body.Length; i++)
        {
            levels[i] = (classes[i], baseRtl) switch
            {
                (BidiClass.RightToLeft, _) => 1,
                (BidiClass.Number, _) => 2,
                (_, true) => 2,
                _ => 0,
            };
        }

        var visual = body.ToCharArray();
        for (var i = 0; i < visual.Length; i++)
        {
            if (levels[i] % 2 == 1 && mirrors.TryGetValue(visual[i], out var mirrored))
                visual[i] = mirrored;
        }
        var maxLevel = levels.Length == 0 ? 0 : levels.Max();
        for (var level = maxLevel; level >= 1; level--)
            ReverseRuns(visual, levels, level);

        return line[..first] + new string(visual) + line[last..];
    }

    public static BidiClass Classify(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9')
            return BidiClass.Number;
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return BidiClass.Mark;
        if (c is ',' or '.' or ':' or '/' or '\u060C' or '\u00A0')
            return BidiClass.CommonSeparator;
        if (c is '+' or '-')
            return BidiClass.NumberSign;
        if (c is '#' or '%' or '°' or '‰' || category == UnicodeCategory.CurrencySymbol)
            return BidiClass.NumberTerminator;
        if (IsRightToLeftBlock(c) && category != UnicodeCategory.Format)
            return BidiClass.RightToLeft;
        if (char.IsLetter(c))
            return BidiClass.LeftToRight;
        return BidiClass.Neutral;
    }

    private static bool IsRightToLeftBlock(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE';

    // Marks follow what they sit on; separators between digits and signs around numbers join the number;
    // a number after Latin text counts as Latin.
    private static void ResolveWeak(BidiClass[] classes, bool baseRtl)
    {
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] == BidiClass.Mark)
                classes[i] = i == 0 ? BidiClass.Neutral : classes[i - 1];
        }
        for (var i = 1; i + 1 < classes.Length; i++)
        {
            if (classes[i] is BidiClass.CommonSeparator or BidiClass.NumberSign
                && classes[i - 1] == BidiClass.Number && classes[i + 1] == BidiClass.Number)
                classes[i] = BidiClass.Number;
        }
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] != BidiClass.NumberTerminator)
                continue;
            var end = i;
            while (end < classes.Length && classes[end] == BidiClass.NumberTerminator)
                end++;
            var touchesNumber = (i > 0 && classes[i - 1] == BidiClass.Number)
                || (end < classes.Length && classes[end] == BidiClass.Number);
            for (var j = i; j < end; j++)
                classes[j] = touchesNumber ? BidiClass.Number : BidiClass.Neutral;
            i = end - 1;
        }
        var lastStrong = baseRtl ? BidiClass.RightToLeft : BidiClass.LeftToRight;
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] is BidiClass.CommonSeparator or BidiClass.NumberSign)
                classes[i] = BidiClass.Neutral;
            else if (classes[i] is BidiClass.LeftToRight or BidiClass.RightToLeft)
                lastStrong = classes[i];
            else if (classes[i] == BidiClass.Number && lastStrong == BidiClass.LeftToRight)
                classes[i] = BidiClass.LeftToRight;
        }
    }

    // A run of neutrals takes the direction of its neighbours when both agree (numbers count as
    // right-to-left here), otherwise the paragraph's direction.
    private static void ResolveNeutral(BidiClass[] classes, bool baseRtl)
    {
        var paragraph = baseRtl ? BidiClass.RightToLeft : BidiClass.LeftToRight;
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] != BidiClass.Neutral)
                continue;
            var end = i;
            while (end < classes.Length && classes[end] == BidiClass.Neutral)
                end++;
            var before = i == 0 ? paragraph : StrongOf(classes[i - 1]);
            var after = end == classes.Length ? paragraph : StrongOf(classes[end]);
            var resolved = before == after ? before : paragraph;
            for (var j = i; j < end; j++)
                classes[j] = resolved;
            i = end - 1;
        }
    }

    private static BidiClass StrongOf(BidiClass c) => c == BidiClass.Number ? BidiClass.RightToLeft : c;

    private static void ReverseRuns(char[] text, int[] levels, int level)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (levels[i] < level)
                continue;
            var end = i;
            while (end < text.Length && levels[end] >= level)
                end++;
            Array.Reverse(text, i, end - i);
            Array.Reverse(levels, i, end - i);
            i = end - 1;
        }
    }
}
