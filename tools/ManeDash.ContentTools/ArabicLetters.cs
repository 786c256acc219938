using System.Globalization;

namespace ManeDash.ContentTools;

/// <summary>
/// Joining behaviour and presentation forms (Arabic Presentation Forms-B) of the basic Arabic letters.
/// </summary>
public static class ArabicLetters
{
    public const char Lam = '\u0644';
    public const char ZeroWidthNonJoiner = '\u200C';
    public const char ZeroWidthJoiner = '\u200D';

    // Letter, its isolated form and how it joins. The other forms follow the isolated one in the block:
    // final = +1, initial = +2, medial = +3 (right-joining letters have only isolated and final).
    private static readonly (char Letter, char Isolated, ArabicJoining Joining)[] table =
    [
        ('\u0621', '\uFE80', ArabicJoining.None),
        ('\u0622', '\uFE81', ArabicJoining.Right),
        ('\u0623', '\uFE83', ArabicJoining.Right),
        ('\u0624', '\uFE85', ArabicJoining.Right),
        ('\u0625', '\uFE87', ArabicJoining.Right),
        ('\u0626', '\uFE89', ArabicJoining.Dual),
        ('\u0627', '\uFE8D', ArabicJoining.Right),
        ('\u0628', '\uFE8F', ArabicJoining.Dual),
        ('\u0629', '\uFE93', ArabicJoining.Right),
        ('\u062A', '\uFE95', ArabicJoining.Dual),
        ('\u062B', '\uFE99', ArabicJoining.Dual),
        ('\u062C', '\uFE9D', ArabicJoining.Dual),
        ('\u062D', '\uFEA1', ArabicJoining.Dual),
        ('\u062E', '\uFEA5', ArabicJoining.Dual),
        ('\u062F', '\uFEA9', ArabicJoining.Right),
        ('\u0630', '\uFEAB', ArabicJoining.Right),
        ('\u0631', '\uFEAD', ArabicJoining.Right),
        ('\u0632', '\uFEAF', ArabicJoining.Right),
        ('\u0633', '\uFEB1', ArabicJoining.Dual),
        ('\u0634', '\uFEB5', ArabicJoining.Dual),
        ('\u0635', '\uFEB9', ArabicJoining.Dual),
        ('\u0636', '\uFEBD', ArabicJoining.Dual),
        ('\u0637', '\uFEC1', ArabicJoining.Dual),
        ('\u0638', '\uFEC5', ArabicJoining.Dual),
        ('\u0639', '\uFEC9', ArabicJoining.Dual),
        ('\u063A', '\uFECD', ArabicJoining.Dual),
        ('\u0641', '\uFED1', ArabicJoining.Dual),
        ('\u0642', '\uFED5', ArabicJoining.Dual),
        ('\u0643', '\uFED9', ArabicJoining.Dual),
        ('\u0644', '\uFEDD', ArabicJoining.Dual),
        ('\u0645', '\uFEE1', ArabicJoining.Dual),
        ('\u0646', '\uFEE5', ArabicJoining.Dual),
        ('\u0647', '\uFEE9', ArabicJoining.Dual),
        ('\u0648', '\uFEED', ArabicJoining.Right),
        ('\u0649', '\uFEEF', ArabicJoining.Right),
        ('\u064A', '\uFEF1', ArabicJoining.Dual),
    ];

    // Alef variants that fuse with a preceding lam, and the isolated form of each ligature (final = +1).
    private static readonly Dictionary<char, char> lamAlef = new()
    {
        ['\u0622'] = '\uFEF5',
        ['\u0623'] = '\uFEF7',
        ['\u0625'] = '\uFEF9',
        ['\u0627'] = '\uFEFB',
    };

    private static readonly Dictionary<char, (char Isolated, ArabicJoining Joining)> letters =
        table.ToDictionary(e => e.Letter, e => (e.Isolated, e.Joining));

    public static bool IsShapedLetter(char c) => letters.ContainsKey(c);

    public static ArabicJoining JoiningOf(char c)
    {
        if (letters.TryGetValue(c, out var entry))
            return entry.Joining;
        if (c == '\u0640' || c == ZeroWidthJoiner)
            return ArabicJoining.Causing;
        if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
            return ArabicJoining.Transparent;
        return ArabicJoining.None;
    }

    /// <summary>The presentation form of a letter given whether it connects to its neighbours.</summary>
    public static char FormOf(char letter, bool joinsPrevious, bool joinsNext)
    {
        var (isolated, joining) = letters[letter];
        return joining switch
        {
            ArabicJoining.Dual when joinsPrevious && joinsNext => (char)(isolated + 3),
            ArabicJoining.Dual when joinsNext => (char)(isolated + 2),
            ArabicJoining.Dual or ArabicJoining.Right when joinsPrevious => (char)(isolated + 1),
            _ => isolated,
        };
    }

    /// <summary>The lam-alef ligature for a lam followed by <paramref name="alef"/>, or '\0' if they do not fuse.</summary>
    public static char LamAlefOf(char alef, bool joinsPrevious) =>
        lamAlef.TryGetValue(alef, out var isolated) ? (char)(joinsPrevious ? isolated + 1 : isolated) : '\0';
}
