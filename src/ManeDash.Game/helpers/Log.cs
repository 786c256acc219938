using ManeDash.Platform.Hosting;

namespace ManeDash.Game.Helpers;

/// <summary>
/// Development diagnostics, colour-tagged as rich text. They go to the engine log at info or warning level, which
/// emits them only when the log is verbose; <see cref="PlatformError"/> is for genuine errors and always shows.
/// </summary>
public static class Log
{
    public static string StrColored(string message, Colors color) => string.Format("<color={0}>{1}</color>", color, message);

    public static string StrStyled(string message, Style style) => style switch
    {
        Style.Bold => string.Format("<b>{0}</b>", message),
        Style.Italics => string.Format("<i>{0}</i>", message),
        _ => "Style Error",
    };

    public static void Message(string message, Colors? color = null, Style? style = null, bool isEditorMode = false) =>
        Engine.Current.Log.Info(Format(message, color, style));

    public static void Message(string[] messages, Colors? color = null, Style? style = null, bool isEditorMode = false)
    {
        foreach (var message in messages)
            Message(message, color, style, isEditorMode);
    }

    public static void WarningMessage(string message, Colors? color = null, Style? style = null, bool isEditorMode = false) =>
        Engine.Current.Log.Warning(Format(message, color, style));

    public static void WarningMessage(string[] messages, Colors? color = null, Style? style = null, bool isEditorMode = false)
    {
        foreach (var message in messages)
            WarningMessage(message, color, style, isEditorMode);
    }

    /// <summary>A development diagnostic about something that went wrong; like the others it shows only when verbose.</summary>
    public static void ErrorMessage(string message, Colors? color = null, Style? style = null, bool isEditorMode = false) =>
        Engine.Current.Log.Warning(Format(message, color, style));

    public static void ErrorMessage(string[] messages, Colors? color = null, Style? style = null, bool isEditorMode = false)
    {
        foreach (var message in messages)
            ErrorMessage(message, color, style, isEditorMode);
    }

    /// <summary>A genuine error (broken authored data such as a duplicate singleton, an unreadable file): always reaches the error log.</summary>
    public static void PlatformError(string message) => Engine.Current.Log.Error(message);

    // isEditorMode is accepted for the callers' sake: desktop builds have no separate editor console.
    private static string Format(string message, Colors? color, Style? style)
    {
        if (style is { } s)
            message = StrStyled(message, s);
        if (color is { } c)
            message = StrColored(message, c);
        return message;
    }
}
