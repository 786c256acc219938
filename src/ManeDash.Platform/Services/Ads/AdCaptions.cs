namespace ManeDash.Platform.Services.Ads;

/// <summary>
/// The words the house ads show, in the player's language. The game hands them over from its language tables; until
/// it does, the ads speak English. The house game's own name is a name and is never translated. A text with ";" in
/// it is drawn as two lines.
/// </summary>
public sealed record AdCaptions
{
    public static AdCaptions English { get; } = new();

    public string MoreGames { get; init; } = "More games";
    public string New { get; init; } = "NEW";
    public string Ad { get; init; } = "AD";
    public string Play { get; init; } = "PLAY";
    public string PlayFree { get; init; } = "PLAY FREE";
    public string Free { get; init; } = "Free";
    public string Tagline { get; init; } = "Grow the longest braid in town!";
    public string RewardedVideo { get; init; } = "REWARDED VIDEO";
    public string Sponsored { get; init; } = "SPONSORED";
    public string RewardPending { get; init; } = "Watch to the end for your reward";
    public string RewardUnlocked { get; init; } = "Reward unlocked! Close to collect it";
    public string ClosesSoon { get; init; } = "You can close this ad soon";
    public string ThanksForWatching { get; init; } = "Thanks for watching!";

    /// <summary>A table text as drawn: its ";" becomes a line break.</summary>
    public static string Lines(string text) => text.Replace(';', '\n');
}
