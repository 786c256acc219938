namespace ManeDash.Platform.Services.Purchases;

/// <summary>What the local store does with a purchase.</summary>
public enum StoreBehaviour
{
    /// <summary>Shows the purchase sheet and lets the player confirm or cancel.</summary>
    Ask,

    /// <summary>Buys at once, as if confirmed.</summary>
    Confirm,

    /// <summary>Cancels at once.</summary>
    Cancel,

    /// <summary>The payment fails.</summary>
    Fail,
}
