/*
 * Holds the anchor names as compile-time constants, which lets Anchor.Tag use KeyPoint and
 * ItemPoint as switch patterns, and gathers the same names in one read-only list.
 */
namespace ManeDash.Game.Levels.Format;

/// <summary>The names of the anchors every level carries, each exactly once.</summary>
public static class AnchorNames
{
    public const string PlayerPoint = "PlayerPoint";
    public const string KeyPoint = "KeyPoint";
    public const string ItemPoint = "ItemPoint";
    public const string RotationPivot = "RotationPivot";
    public const string FinishCameraPoint = "FinishCameraPoint";
    public const string FinishLookAtPoint = "FinishLookAtPoint";
    public const string FinishCharacterPoint = "FinishCharacterPoint";
    public const string Confetti = "Confetti";
    public const string FinalTexture = "FinalTexture";

    /// <summary>
    /// Filled by hand: a constant added above is missing from this list until it is entered here
    /// too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        PlayerPoint, KeyPoint, ItemPoint, RotationPivot, FinishCameraPoint, FinishLookAtPoint, FinishCharacterPoint, Confetti, FinalTexture,
    ];
}
