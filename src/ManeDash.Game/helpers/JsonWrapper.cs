namespace ManeDash.Game.Helpers;

/// <summary>The file form of every JSON list of the game: one member <c>name</c> holding the array.</summary>
public sealed class JsonWrapper<T>
{
    public T[]? name;
}
