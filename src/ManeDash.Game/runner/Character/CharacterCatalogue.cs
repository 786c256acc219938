/*
 * Builds a fixed list of character designs once, when the class is first used, and serves it
 * through All and Find. Each entry except Player0 goes through Lu, Banny or Gray, which set the
 * model type and the colours that type has in common. These helpers pass hex strings to Look,
 * which turns them into a CharacterLook by way of C; the entries also call C directly for accents,
 * brows and mouths. A malformed colour anywhere therefore makes the whole class fail to
 * initialise, Find included.
 */
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// The twenty playable characters of the shop. People (<see cref="PlayerType.Lu"/>) of many skin tones and outfits;
/// bunny folk (<see cref="PlayerType.Banny"/>) with long ears and a muzzle; and the grey visitors with big dark eyes,
/// bald (<see cref="PlayerType.GrayNoHair"/>) or with head hair (<see cref="PlayerType.GrayHair"/>).
/// </summary>
public static class CharacterCatalogue
{
    /// <summary>
    /// Player0 takes the shared default look and features; the others start from a new
    /// CharacterFeatures, so whatever an entry omits keeps that record's default (Player3 names no
    /// Brows and gets 70, 42, 26). The last number is the height share: Player6's 1.07 takes the
    /// 1.81 m default figure to about 1.94 m. Names must stay unique, since Find returns the first
    /// match. Static initialisers run in textual order, so a static field the helpers need has to
    /// stand above this list.
    /// </summary>
    public static IReadOnlyList<CharacterDesign> All { get; } =
    [
        new("Player0", PlayerType.Lu, CharacterLook.Runner, CharacterFeatures.Runner),
        Lu("Player1", "#8D5A3B", "#FFC62E", "#22313F", "#F0F0F0", "#1A1410",
            new() { Outfit = Outfit.Stripes, Accent = C("#E4572E"), Cap = HeadCap.Buzz, Brows = C("#1A1410") }, 1.04f),
        Lu("Player2", "#F3CFB3", "#5FB36A", "#F5F1E6", "#7A4B2A", "#D9A441",
            new() { Outfit = Outfit.Dress, Accent = C("#FFFFFF"), Cap = HeadCap.Bob, Brows = C("#A0712E"), Cheeks = true }, 0.96f),
        Lu("Player3", "#C68C63", "#2F7DFF", "#2B2F3A", "#FF3F5E", "#2E1F14",
            new() { Outfit = Outfit.Hoodie, Accent = C("#FFFFFF"), LongSleeves = true, Cap = HeadCap.Fringe, Build = 1.12f }),
        Banny("Player4", "#F4F1EC", "#FF8FD0", "#7E57C2", "#FFFFFF", "#E8E2DA",
            new() { Outfit = Outfit.Overalls, Accent = C("#FFE066"), Cap = HeadCap.Buzz, Mouth = C("#F06292") }),
        Lu("Player5", "#EFC7A5", "#141414", "#3A3A3A", "#F5F5F5", "#8D3B1F",
            new() { Outfit = Outfit.Jacket, Accent = C("#FF3F9E"), LongSleeves = true, Cap = HeadCap.Bun, Cheeks = true }, 0.98f),
        Lu("Player6", "#5C3A24", "#FFFFFF", "#1F3FAF", "#D62839", "#0F0B08",
            new() { Outfit = Outfit.Tank, Accent = C("#D62839"), Shorts = true, Cap = HeadCap.Buzz, Build = 1.15f, Brows = C("#0F0B08") }, 1.07f),
        Lu("Player7", "#F6D5BE", "#9A4DFF", "#FFCA28", "#FFFFFF", "#F2C46B",
            new() { Outfit = Outfit.Dots, Accent = C("#FFE94D"), Shorts = true, Cap = HeadCap.Bob, Brows = C("#C08A3A"), Cheeks = true }, 0.94f),
        Lu("Player8", "#D9A47E", "#26A69A", "#ECEFF1", "#37474F", "#4E342E",
            new() { Outfit = Outfit.Stripes, Accent = C("#ECEFF1"), LongSleeves = true, Cap = HeadCap.Fringe }, 1.02f),
        Lu("Player9", "#A86E4A", "#FF7043", "#4E342E", "#FFCA28", "#1B1B1B",
            new() { Outfit = Outfit.Overalls, Accent = C("#FFFFFF"), Cap = HeadCap.Bun, Brows = C("#1B1B1B") }),
        Banny("Player10", "#A07A5A", "#2EE6A8", "#3E2723", "#FFFFFF", "#7A573C",
            new() { Outfit = Outfit.Hoodie, Accent = C("#3E2723"), LongSleeves = true, Cap = HeadCap.Fringe, Build = 1.08f }),
        Gray("Player11", "#9AA7B4", "#3B8BFF", "#1E2A44", "#C9D1DA",
            new() { Outfit = Outfit.Jacket, Accent = C("#C9D1DA"), LongSleeves = true, Cap = HeadCap.Bald }, PlayerType.GrayNoHair, 0.97f),
        Lu("Player12", "#F1C6A6", "#FF3F9E", "#FFFFFF", "#FF3F9E", "#120D0A",
            new() { Outfit = Outfit.Dress, Accent = C("#FFE066"), Cap = HeadCap.Fringe, Brows = C("#120D0A"), Cheeks = true }, 0.95f),
        Lu("Player13", "#7F4F33", "#FFE23B", "#2B2F3A", "#4CD964", "#3B2414",
            new() { Outfit = Outfit.Hoodie, Accent = C("#2B2F3A"), Shorts = true, Cap = HeadCap.Bob, Brows = C("#20140C") }, 1.01f),
        Lu("Player14", "#E8B894", "#F0243C", "#161216", "#FFFFFF", "#161216",
            new() { Outfit = Outfit.Tank, Accent = C("#161216"), Cap = HeadCap.Bun, Brows = C("#161216") }, 0.99f),
        Gray("Player15", "#B7C4A8", "#FF8A1F", "#2E3B2A", "#F5F5F5",
            new() { Outfit = Outfit.Stripes, Accent = C("#FFFFFF"), Shorts = true, Cap = HeadCap.Bob, Brows = C("#5A6350") }, PlayerType.GrayHair),
        Gray("Player16", "#8E9AAF", "#141414", "#141414", "#44D2FF",
            new() { Outfit = Outfit.Dots, Accent = C("#44D2FF"), LongSleeves = true, Cap = HeadCap.Bald, Build = 0.92f }, PlayerType.GrayNoHair, 1.05f),
        Banny("Player17", "#2B2B2B", "#F0243C", "#FFFFFF", "#F0243C", "#1A1A1A",
            new() { Outfit = Outfit.Tank, Accent = C("#FFFFFF"), Shorts = true, Cap = HeadCap.Bun, Mouth = C("#FF8FD0") }, 0.97f),
        Gray("Player18", "#C3B1D9", "#7CF03A", "#5A2BD6", "#FFFFFF",
            new() { Outfit = Outfit.Overalls, Accent = C("#FFC62E"), Cap = HeadCap.Fringe, Brows = C("#6A5A80") }, PlayerType.GrayHair, 0.93f),
        Gray("Player19", "#A3B5B8", "#FFFFFF", "#0C8A8C", "#0C8A8C",
            new() { Outfit = Outfit.Dress, Accent = C("#0C8A8C"), Cap = HeadCap.Buzz, Brows = C("#55686B"), Cheeks = true }, PlayerType.GrayHair, 1.03f),
    ];

    /// <summary>The design of the character named <paramref name="name"/>, or null.</summary>
    public static CharacterDesign? Find(string name) => All.FirstOrDefault(d => d.Name == name);

    /// <summary>
    /// The five colours are plain strings in the order skin, top, bottom, shoes, hair, so a swapped
    /// pair still compiles. The eye colour is the same for each Lu, while brows come from the
    /// features and are not matched to the hair.
    /// </summary>
    private static CharacterDesign Lu(string name, string skin, string top, string bottom, string shoes, string hair, CharacterFeatures features, float height = 1f) =>
        new(name, PlayerType.Lu, Look(skin, top, bottom, shoes, hair, "#231E28"), features, height);

    /// <summary>
    /// Brows are overwritten with the fur colour, so a Brows value set in the entry has no effect;
    /// Player4's become #F4F1EC. The with expression copies the features and leaves the instance
    /// passed in unchanged.
    /// </summary>
    private static CharacterDesign Banny(string name, string fur, string top, string bottom, string shoes, string hair, CharacterFeatures features, float height = 1f) =>
        new(name, PlayerType.Banny, Look(fur, top, bottom, shoes, hair, "#3A1E2A"), features with { Brows = C(fur) }, height);

    /// <summary>
    /// There is no hair parameter because the type decides it: GrayNoHair paints the scalp in the
    /// skin colour (Player11 gets #9AA7B4 for both), and any other type gets #3A4550. The type does
    /// not set the cap, so a bald entry must also choose HeadCap.Bald.
    /// </summary>
    private static CharacterDesign Gray(string name, string skin, string top, string bottom, string shoes, CharacterFeatures features, PlayerType type, float height = 1f) =>
        new(name, type, Look(skin, top, bottom, shoes, type == PlayerType.GrayNoHair ? skin : "#3A4550", "#0B0B12"), features, height);

    /// <summary>
    /// Parameters follow the order of CharacterLook's constructor; keep the two in step, as the
    /// compiler cannot notice two colours exchanged.
    /// </summary>
    private static CharacterLook Look(string skin, string top, string bottom, string shoes, string hair, string eyes) =>
        new(C(skin), C(top), C(bottom), C(shoes), C(hair), C(eyes));

    /// <summary>
    /// Throws rather than falling back to a default colour, with the offending text in the message.
    /// While All is being built, the caller sees this wrapped in a TypeInitializationException, so
    /// look at the inner exception.
    /// </summary>
    private static Color C(string hex) =>
        Color.TryParseHex(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour");
}
