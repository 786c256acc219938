namespace ManeDash.Platform.Services.Review;

/// <summary>
/// The words of the review prompt, in the player's language. The game hands them over from its language tables; until
/// it does, the prompt speaks English.
/// </summary>
public sealed record ReviewCaptions
{
    public static ReviewCaptions English { get; } = new();

    public string Title { get; init; } = "Enjoying Mane Dash?";
    public string Body { get; init; } = "A few stars on the store help a lot.";
    public string Rate { get; init; } = "Rate";
    public string Later { get; init; } = "Later";
    public string Never { get; init; } = "Never";
}
