namespace ManeDash.Platform.UI.Typesetting;

/// <summary>
/// Metrics without a font file, close to Noto Sans: full-width CJK, about half an em for Latin letters, narrower
/// punctuation. Headless runs lay text out with it so best-fit sizes and wrapping behave as on screen.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    private const float BoldWidening = 1.05f;

    public float Advance(int codepoint, float size, bool bold) => Em(codepoint) * size * (bold ? BoldWidening : 1f);

    public float Ascent(float size) => 1.069f * size;

    public float Descent(float size) => 0.293f * size;

    public float LineHeight(float size) => 1.362f * size;

    /// <summary>The advance of a code point in ems.</summary>
    public static float Em(int c)
    {
        if (c is '\n' or '\r' or '\t' or 0x200B or 0xFEFF)
            return c == '\t' ? 1.04f : 0f;
        if (TextClasses.IsWide(c))
            return 1f;
        if (c == ' ' || c == 0xA0)
            return 0.26f;
        if ("il.,:;'|!`".Contains((char)c))
            return 0.27f;
        if ("fjtrI()[]{}\"".Contains((char)c))
            return 0.36f;
        if ("mwMW@%".Contains((char)c))
            return 0.86f;
        if (c is >= '0' and <= '9')
            return 0.57f;
        if (c is >= 'A' and <= 'Z')
            return 0.64f;
        return 0.52f;
    }
}
