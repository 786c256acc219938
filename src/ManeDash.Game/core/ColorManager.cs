namespace ManeDash.Game.Core;

/// <summary>Kept in the manager registry; it holds nothing yet.</summary>
public sealed class ColorManager : ScriptableBase
{
}
