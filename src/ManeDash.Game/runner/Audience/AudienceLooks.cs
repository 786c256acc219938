/*
 * Holds the crowd's colour presets in two fixed lists, which AudienceBuilder.Build copies into the
 * RandomCharacterCustomizer on the crowd's root.
 */
namespace ManeDash.Game.Runner.Audience;

/// <summary>The looks the crowd is dressed in, picked at random per level.</summary>
public static class AudienceLooks
{
    /// <summary>
    /// Built once and shared by every crowd. Each string is a semicolon-separated run of part and
    /// #RRGGBB pairs; a new entry should name the same five parts as the others.
    /// </summary>
    public static IReadOnlyList<CharacterLookPreset> Males { get; } =
    [
        new("Male0", "skin #E8B894; top #3A7BD5; bottom #2B2F3A; shoes #1E1E1E; hair #2E1F14"),
        new("Male1", "skin #C68C63; top #F2C14E; bottom #4A5A7A; shoes #FFFFFF; hair #1A1410"),
        new("Male2", "skin #F3CFB3; top #5FB36A; bottom #3D3D3D; shoes #7A4B2A; hair #B07A3C"),
        new("Male3", "skin #8D5A3B; top #E4572E; bottom #22313F; shoes #F0F0F0; hair #0F0B08"),
        new("Male4", "skin #EFC7A5; top #7E57C2; bottom #5D4037; shoes #263238; hair #D9B26F"),
        new("Male5", "skin #D9A47E; top #26A69A; bottom #37474F; shoes #ECEFF1; hair #4E342E"),
    ];

    /// <summary>
    /// Build puts figures with odd numbers in the females' group: of five spots, 1 and 3 go there,
    /// and 0, 2 and 4 to the males.
    /// </summary>
    public static IReadOnlyList<CharacterLookPreset> Females { get; } =
    [
        new("Female0", "skin #F6D5BE; top #EC407A; bottom #283593; shoes #FFFFFF; hair #3E2723"),
        new("Female1", "skin #C99470; top #FFCA28; bottom #6D4C41; shoes #212121; hair #1B1B1B"),
        new("Female2", "skin #E9BE9C; top #AB47BC; bottom #455A64; shoes #F5F5F5; hair #E6B655"),
        new("Female3", "skin #7F4F33; top #29B6F6; bottom #4E342E; shoes #FAFAFA; hair #120D0A"),
        new("Female4", "skin #F1C6A6; top #FF7043; bottom #1A237E; shoes #3E2723; hair #8D3B1F"),
        new("Female5", "skin #DDA987; top #9CCC65; bottom #512DA8; shoes #EEEEEE; hair #5D4037"),
    ];
}
