namespace ManeDash.Platform.Services.Purchases;

/// <summary>
/// The words of the local store's purchase sheet, in the player's language. The game hands them over from its language
/// tables; until it does, the sheet speaks English.
/// </summary>
public sealed record PurchaseSheetCaptions
{
    public static PurchaseSheetCaptions English { get; } = new();

    public string Title { get; init; } = "Remove ads";
    public string Body { get; init; } = "Mane Dash without interstitials and banners, for good. Rewarded videos stay.";
    public string Cancel { get; init; } = "Cancel";
    public string Buy { get; init; } = "Buy";
}
