using ManeDash.Game.Flow;

namespace ManeDash.Game.Fever;

/// <summary>Marks the scene's holder of fever particles.</summary>
public sealed class FeverParticle : Singleton<FeverParticle>
{
}
