namespace ManeDash.Game.Bot;

/// <summary>How one level went: its number, whether the runner reached the finish, and the hair length at the finish line.</summary>
public sealed record BotLevelResult(int Level, string LevelName, bool Finished, int HairLength, int HairPieces, int Attempts, double Seconds);
