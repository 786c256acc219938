namespace ManeDash.Platform.Services.Review;

/// <summary>The ticket a review request yields; the launch takes it.</summary>
public sealed record ReviewInfo(string StorePage);
