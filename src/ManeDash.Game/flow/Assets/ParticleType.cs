namespace ManeDash.Game.Flow.Assets;

/// <summary>The particle effects of the game; a template is found by this exact name.</summary>
public enum ParticleType
{
    BulletCrash = 0,
    FinishParticle = 1,
    HairCollectParticle = 2,
    ColorSprayParticle = 3,
    Hair_Cut = 4,
    KeyCollectParticle = 5,
    UnlockParticle = 6,
}
