namespace ManeDash.Platform.Services.Purchases;

/// <summary>The listener's answer to a delivered purchase: complete, or still being handled (delivered again later).</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
