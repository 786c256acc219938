using ManeDash.Game.Flow.Assets;

namespace ManeDash.Game.Sprays;

/// <summary>Kept in the manager registry; it holds nothing yet.</summary>
public sealed class ColorManager : ScriptableBase
{
}
