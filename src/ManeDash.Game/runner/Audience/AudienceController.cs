using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Audience;

/// <summary>A figure of the crowd: it starts one of its clips, picked at random, from a random point, so the crowd is out of step.</summary>
public sealed class AudienceController : Behaviour
{
    public Animator? animator;

    protected override void Start()
    {
        animator ??= SceneObject.GetComponent<Animator>();
        if (animator is null)
            return;
        var random = SceneObject.Engine.Random;
        var states = CharacterAnimations.AudienceStates;
        animator.Play(states[random.Range(0, states.Count)], random.Value);
    }
}
