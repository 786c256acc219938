namespace ManeDash.LevelChecking;

/// <summary>One broken rule: which, by which element (empty for the track as a whole), and how.</summary>
public sealed record TrackIssue(TrackRule Rule, string Element, string Message)
{
    public override string ToString() => Element.Length == 0 ? $"{Rule}: {Message}" : $"{Rule}: {Element}: {Message}";
}
