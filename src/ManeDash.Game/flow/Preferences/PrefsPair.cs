/*
 * Derives a preference's type label and colour from the value's runtime type at each read, the
 * colour by way of the label.
 */
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Flow.Preferences;

/// <summary>One stored preference as a preferences viewer shows it.</summary>
public sealed record PrefsPair(string Key, object? Value)
{
    public Type? Type => Value?.GetType();

    public string SimpleTypeString => Value switch
    {
        int => "int",
        string => "string",
        float => "float",
        bool => "bool",
        _ => "",
    };

    /// <summary>
    /// Cyan covers int and the empty label, so null or a long gets int's colour.
    /// </summary>
    public Color TypeColor => SimpleTypeString switch
    {
        "string" => Color.Green,
        "float" => Color.Magenta,
        "bool" => Color.Red,
        _ => Color.Cyan,
    };
}
