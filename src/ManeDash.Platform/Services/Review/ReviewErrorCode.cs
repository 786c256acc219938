namespace ManeDash.Platform.Services.Review;

/// <summary>How a review request or launch ended; the first value means no error.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    NoStorePage = 1,
}
