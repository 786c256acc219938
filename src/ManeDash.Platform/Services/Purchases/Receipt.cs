using System.Text.Json.Serialization;

namespace ManeDash.Platform.Services.Purchases;

/// <summary>One purchase as stored in the receipt file: what, which transaction, when, and the install's signature over them.</summary>
public sealed record Receipt(string ProductId, string TransactionId, string PurchasedAt, string Signature)
{
    /// <summary>The bytes the signature covers; the separator cannot occur in an id or a time stamp.</summary>
    [JsonIgnore]
    public string SignedText => ProductId + "\n" + TransactionId + "\n" + PurchasedAt;
}
