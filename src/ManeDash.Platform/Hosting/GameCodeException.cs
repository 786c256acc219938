namespace ManeDash.Platform.Hosting;

/// <summary>An exception from game code, carried out of the loop when the host asked for errors to stop it.</summary>
public sealed class GameCodeException(string message, Exception inner) : Exception($"{message}: {inner.Message}", inner);
