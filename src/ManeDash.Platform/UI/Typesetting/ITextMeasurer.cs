namespace ManeDash.Platform.UI.Typesetting;

/// <summary>
/// Glyph metrics for text layout, in canvas units for a font size given as the em size. The window host supplies
/// one backed by the real fonts; without a window <see cref="ApproximateTextMeasurer"/> stands in.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>How far the pen moves after drawing <paramref name="codepoint"/>.</summary>
    float Advance(int codepoint, float size, bool bold);

    /// <summary>Height above the baseline of the tallest glyphs.</summary>
    float Ascent(float size);

    /// <summary>Depth below the baseline, as a positive number.</summary>
    float Descent(float size);

    /// <summary>Distance between the baselines of two lines at a line spacing of 1.</summary>
    float LineHeight(float size);
}
