/*
 * Builds the small scene the character tests share: a host, one rigged character and its animator.
 * Create registers a scene builder and loads it, and the properties then expose what the builder
 * made. Tests advance time through Host and read bones through Skeleton or Local.
 */
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests.Runner.Character;

/// <summary>A headless scene holding one rigged character with an animator on its root object.</summary>
internal sealed class RunnerScene
{
    private RunnerScene(HeadlessHost host, SceneObject character, CharacterSkeleton skeleton, Animator animator)
    {
        Host = host;
        Character = character;
        Skeleton = skeleton;
        Animator = animator;
    }

    public HeadlessHost Host { get; }

    public SceneObject Character { get; }

    public CharacterSkeleton Skeleton { get; }

    public Animator Animator { get; }

    /// <summary>
    /// With no controller given the runner's is used; dressed also hangs the body meshes on the
    /// bones.
    /// </summary>
    public static RunnerScene Create(AnimatorController? controller = null, bool dressed = false)
    {
        SceneObject? character = null;
        CharacterSkeleton? skeleton = null;
        Animator? animator = null;
        var host = new GameTestHost().Host;
        // The builder fills the captured locals while Load runs, so they may be read only after
        // Load has returned.
        host.Engine.Scenes.Register("Characters", () =>
        {
            character = new SceneObject("Runner");
            skeleton = CharacterRig.Build(character.Transform);
            if (dressed)
                CharacterBody.Dress(skeleton);
            // The animator comes last, when the bones it looks up by name, and any body pieces,
            // are already in place.
            animator = character.AddComponent(new Animator { Controller = controller ?? CharacterAnimations.Runner });
        });
        host.Load("Characters");
        return new RunnerScene(host, character!, skeleton!, animator!);
    }

    /// <summary>A bone's position in the character's own space.</summary>
    public System.Numerics.Vector3 Local(string bone) => Character.Transform.InverseTransformPoint(Skeleton[bone].Position);
}
