using ManeDash.Game.Interface.Localization;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Interface.Hud;

/// <summary>
/// Shows one entry of the active language table on its labels (interface texts, or 3D texts when it has none), and
/// shows it again after a language change. A ";" in a table text is a line break: the tables keep two-line texts on
/// one line.
/// </summary>
public sealed class TextUpdater : Behaviour, ILocalizedText
{
    public const char LINE_BREAK = ';';
    public const float NEW_CONTENT_LINE_SPACING = 0.85f;
    public const int NEW_CONTENT_MAX_SIZE = 55;

    public TextName textName;
    public UiText[] texts = [];
    public TextMesh[] textMeshes = [];

    /// <summary>The text before the first ";", a line break, and the text up to the next ";"; a text without one as it is.</summary>
    public static string ApplyLineBreak(string text)
    {
        int first = text.IndexOf(LINE_BREAK);
        if (first < 0)
            return text;
        int second = text.IndexOf(LINE_BREAK, first + 1);
        string after = second < 0 ? text[(first + 1)..] : text[(first + 1)..second];
        return text[..first] + "\n" + after;
    }

    protected override void OnEnable()
    {
        // Before the language tables exist there is nothing to show yet; Start fills the labels.
        if (LanguageInitializer.instance is not null)
            UpdateText();
    }

    protected override void Start() => UpdateText();

    public void UpdateText()
    {
        string text = LanguageInitializer.instance?.ActiveLanguage?.GetText(textName) ?? "";
        Show(ApplyLineBreak(text));
    }

    /// <summary>Shows a text that is not a table entry (a price, a toast), with the same line-break rule and tighter lines.</summary>
    public void SetNewTextContent(string content)
    {
        string text = ApplyLineBreak(content ?? "");
        foreach (var label in texts)
        {
            if (label is null)
                continue;
            label.LineSpacing = NEW_CONTENT_LINE_SPACING;
            label.MaxSize = NEW_CONTENT_MAX_SIZE;
        }
        foreach (var mesh in textMeshes)
            if (mesh is not null)
                mesh.LineSpacing = NEW_CONTENT_LINE_SPACING;
        Show(text);
    }

    private void Show(string text)
    {
        if (texts.Length > 0)
        {
            foreach (var label in texts)
                if (label is not null)
                    label.Content = text;
            return;
        }
        foreach (var mesh in textMeshes)
            if (mesh is not null)
                mesh.Text = text;
    }
}
