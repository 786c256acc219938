namespace ManeDash.Platform.Services.Review;

/// <summary>What the player chose in the review prompt.</summary>
public enum ReviewAnswer
{
    Rate,
    Later,
    Never,
}
