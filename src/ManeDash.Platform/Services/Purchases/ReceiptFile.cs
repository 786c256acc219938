/*
 * Holds the signed receipts that ReceiptBook writes and reads as JSON.
 */
namespace ManeDash.Platform.Services.Purchases;

/// <summary>The receipt file's layout.</summary>
public sealed class ReceiptFile
{
    public int Version { get; set; } = 1;

    public List<Receipt> Receipts { get; set; } = [];
}
