/*
 * Turns a line of text into a set of body colours while the preset is being constructed, so a
 * malformed description throws a FormatException there and not when a figure is dressed. Parsing
 * starts from the runner's look and replaces one colour per part, and CharacterCustomization then
 * paints the finished look. The name and description fields can be reassigned later, but Look is
 * not parsed again.
 */
using System.Globalization;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Runner.Audience;

/// <summary>
/// A look for a figure of the audience, written as text: "skin #F1C2A0; top #FF5C8A; bottom #3E4A89; shoes #F5F5F5;
/// hair #784828; eyes #231E28". A part left out keeps the runner's colour.
/// </summary>
public sealed class CharacterLookPreset
{
    public CharacterLookPreset(string name, string description)
    {
        this.name = name;
        this.description = description;
        Look = Parse(description);
    }

    public string name;
    public string description;

    public CharacterLook Look { get; }

    public override string ToString() => name;

    public static CharacterLook Parse(string description)
    {
        var look = CharacterLook.Runner;
        // Empty pieces are dropped, so a trailing ";" does no harm and an empty description gives
        // the runner's look. When a part is named twice, the later colour wins.
        foreach (string part in description.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] words = part.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length != 2 || !Color.TryParseHex(words[1], out var color))
                throw new FormatException($"\"{part}\" is not a look part like \"top #FF5C8A\"");
            look = words[0].ToLower(CultureInfo.InvariantCulture) switch
            {
                "skin" => look with { Skin = color },
                "top" => look with { Top = color },
                "bottom" => look with { Bottom = color },
                "shoes" => look with { Shoes = color },
                "hair" => look with { HeadHair = color },
                "eyes" => look with { Eyes = color },
                _ => throw new FormatException($"\"{words[0]}\" is not a part of a look (skin, top, bottom, shoes, hair, eyes)"),
            };
        }
        return look;
    }
}
