using System.Text;

namespace ManeDash.ContentTools;

/// <summary>
/// Turns logical-order Arabic into text that a renderer without shaping draws correctly: every letter
/// replaced by its contextual presentation form, lam + alef fused, and the line put in visual
/// (left-to-right drawing) order.
/// </summary>
public static class ArabicShaper
{
    // The game breaks a text into lines at ';', so each line is ordered on its own; reversing across
    // the break would swap the lines.
    private static readonly char[] lineBreaks = [';', '\n'];

    public static string Shape(string logical)
    {
        var result = new StringBuilder(logical.Length);
        var start = 0;
        while (start <= logical.Length)
        {
            var end = logical.IndexOfAny(lineBreaks, start);
            if (end < 0)
                end = logical.Length;
            result.Append(VisualOrder.Reorder(Join(logical[start..end])));
            if (end < logical.Length)
                result.Append(logical[end]);
            start = end + 1;
        }
        return result.ToString();
    }

    /// <summary>Replaces the letters of one logical-order line by their contextual forms.</summary>
    public static string Join(string line)
    {
        var result = new StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c is ArabicLetters.ZeroWidthJoiner or ArabicLetters.ZeroWidthNonJoiner)
                continue; // they only steer joining; the fonts have no glyph for them
            if (!ArabicLetters.IsShapedLetter(c))
            {
                result.Append(c);
                continue;
            }

            var joinsPrevious = JoinsForward(Neighbour(line, i, -1));
            if (c == ArabicLetters.Lam && i + 1 < line.Length)
            {
                var ligature = ArabicLetters.LamAlefOf(line[i + 1], joinsPrevious);
                if (ligature != '\0')
                {
                    result.Append(ligature);
                    i++;
                    continue;
                }
            }

            var joinsNext = JoinsForward(c) && JoinsBackward(Neighbour(line, i, +1));
            result.Append(ArabicLetters.FormOf(c, joinsPrevious && JoinsBackward(c), joinsNext));
        }
        return result.ToString();
    }

    // The nearest character in the given direction that is not a combining mark, or '\0'.
    private static char Neighbour(string line, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < line.Length; i += step)
        {
            if (ArabicLetters.JoiningOf(line[i]) != ArabicJoining.Transparent)
                return line[i];
        }
        return '\0';
    }

    // Can this character connect to the one after it (to its left on screen)?
    private static bool JoinsForward(char c) => ArabicLetters.JoiningOf(c) is ArabicJoining.Dual or ArabicJoining.Causing;

    // Can this character connect to the one before it?
    private static bool JoinsBackward(char c) =>
        ArabicLetters.JoiningOf(c) is ArabicJoining.Dual or ArabicJoining.Right or ArabicJoining.Causing;
}
