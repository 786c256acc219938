using ManeDash.Platform.UI.Typesetting;

namespace ManeDash.Platform.UI;

/// <summary>
/// A text label. The text is shown exactly as stored (no reordering, no shaping); "\n" breaks lines, and with
/// <see cref="SupportRichText"/> the tags of <see cref="RichText"/> set size, colour, bold and italic. With
/// <see cref="BestFit"/> the largest size from <see cref="MaxSize"/> down to <see cref="MinSize"/> at which the whole
/// text fits is used; sizes in tags scale with it, relative to <see cref="FontSize"/>. Texts do not catch the
/// pointer unless <see cref="Graphic.RaycastTarget"/> is set, so a label never blocks the button under it.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private LayoutKey cachedKey;
    private TextLayout? cached;
    private IReadOnlyList<TextRun>? runs;
    private string runsFor = "";
    private bool runsRich;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>The em size in canvas units.</summary>
    public int FontSize { get; set; } = 40;

    public FontStyle FontStyle { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool SupportRichText { get; set; } = true;

    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 40;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best-fit choice.</summary>
    public float ResolvedFontSize => GetLayout().FontSize;

    /// <summary>Width of the text on one line per "\n", at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Unconstrained().Width;

    /// <summary>Height of the text on one line per "\n", at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => Unconstrained().Height;

    /// <summary>The styled runs of the content (one plain run when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runs is null || !ReferenceEquals(runsFor, content) || runsRich != SupportRichText)
            {
                runs = SupportRichText ? RichText.Parse(content) : TextLayouter.Plain(content);
                runsFor = content;
                runsRich = SupportRichText;
            }
            return runs;
        }
    }

    private ITextMeasurer Measurer => UiSystem.For(SceneObject.Engine).TextMeasurer;

    private bool Bold => FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;

    private bool Italic => FontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;

    /// <summary>The glyphs placed in the element's rectangle, in its own space; recomputed only when something changed.</summary>
    public TextLayout GetLayout()
    {
        var rect = RectTransform.Rect;
        var key = new LayoutKey(content, FontSize, FontStyle, Alignment, LineSpacing, SupportRichText, BestFit, MinSize, MaxSize,
            HorizontalOverflow, VerticalOverflow, rect, Measurer);
        if (cached is not null && key == cachedKey)
            return cached;
        cachedKey = key;
        cached = Compute(rect);
        return cached;
    }

    private TextLayout Compute(UiRect rect)
    {
        if (content.Length == 0 || FontSize <= 0)
            return TextLayout.Empty;
        var settings = new TextLayoutSettings(rect, Alignment, LineSpacing, HorizontalOverflow == HorizontalWrapMode.Wrap,
            VerticalOverflow == VerticalWrapMode.Truncate);
        var measurer = Measurer;
        if (!BestFit)
            return TextLayouter.Layout(Runs, FontSize, 1f, settings, measurer, Bold, Italic);
        int max = Math.Max(MaxSize, 1), min = Math.Clamp(MinSize, 1, max);
        // Fitting is judged on every line, so truncation must not hide the lines that do not fit.
        var probe = settings with { Truncate = false };
        for (int size = max; size > min; size--)
        {
            var attempt = TextLayouter.Layout(Runs, FontSize, size / (float)FontSize, probe, measurer, Bold, Italic);
            if (attempt.Fits)
                return settings.Truncate ? TextLayouter.Layout(Runs, FontSize, size / (float)FontSize, settings, measurer, Bold, Italic) : attempt;
        }
        return TextLayouter.Layout(Runs, FontSize, min / (float)FontSize, settings, measurer, Bold, Italic);
    }

    private TextLayout Unconstrained()
    {
        var settings = new TextLayoutSettings(new UiRect(0f, 0f, 0f, 0f), TextAnchor.UpperLeft, LineSpacing, Wrap: false);
        return TextLayouter.Layout(Runs, FontSize, 1f, settings, Measurer, Bold, Italic);
    }

    private readonly record struct LayoutKey(
        string Content, int FontSize, FontStyle Style, TextAnchor Alignment, float LineSpacing, bool Rich, bool BestFit,
        int MinSize, int MaxSize, HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, UiRect Rect, ITextMeasurer Measurer);
}
