/*
 * Hands the track's own content to the managers it recognises by type, passing over the others.
 */
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Interface.Audio;

namespace ManeDash.Game.Levels.Construction;

/// <summary>Adds the track's sounds, particle effects and ghost text to the data-asset managers.</summary>
public static class TrackContent
{
    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        foreach (var manager in managers)
        {
            switch (manager)
            {
                case AudioManager audio:
                    // Appends to the existing clips, so a second call on the same manager would
                    // add these four again.
                    audio.clips = [.. audio.clips, TrackSounds.Cut(), TrackSounds.Collect(), Runner.RunSounds.Finish(), Runner.RunSounds.Fail()];
                    break;
                case ParticleManager particles:
                    particles.particles = [.. particles.particles, .. TrackEffects.ParticleTemplates()];
                    break;
                case TemplateManager templates:
                    // Keeps a ghost text that is already set, unlike the two lists above.
                    templates.ghostText3D ??= TrackEffects.GhostText();
                    break;
            }
        }
    }
}
