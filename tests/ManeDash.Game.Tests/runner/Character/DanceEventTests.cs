/*
 * Checks that the dance's camera event reaches its handler once when the dance plays from its
 * start, and not at all when playback begins after the event.
 */
using ManeDash.Game.Runner.Character;

namespace ManeDash.Game.Tests.Runner.Character;

public class DanceEventTests
{
    [Fact]
    public void TheDanceRaisesTheFinishCameraEventOnceAfterTheTurn()
    {
        var scene = RunnerScene.Create();
        var raised = new List<double>();
        scene.Animator.AddEventHandler(CharacterAnimations.GameEndCameraEvent, () => raised.Add(scene.Host.Engine.Time.Time));
        scene.Animator.SetTrigger(CharacterAnimations.Run);
        scene.Host.Seconds(1.5);

        // The handler records engine time, so the start is taken from the same clock and
        // subtracted below.
        double danceStart = scene.Host.Engine.Time.Time;
        scene.Animator.SetTrigger(CharacterAnimations.Dance);
        // Six seconds carry the animator into the loop state, so a single recorded time also shows
        // that looping does not raise the event again.
        scene.Host.Seconds(6);

        double after = Assert.Single(raised) - danceStart;
        Assert.InRange(after, 0.5, 1.0);
        Assert.Equal(CharacterAnimations.DanceLoopState, scene.Animator.CurrentState.Name);
    }

    [Fact]
    public void APlayedDanceFromPastTheEventDoesNotRaiseIt()
    {
        var scene = RunnerScene.Create();
        int raised = 0;
        scene.Animator.AddEventHandler(CharacterAnimations.GameEndCameraEvent, () => raised++);

        // Starts 0.1 beyond the event; skipping over it must not count as passing it.
        scene.Animator.Play(CharacterAnimations.DanceState, FinishClips.CameraEventTime + 0.1f);
        scene.Host.Seconds(3);

        Assert.Equal(0, raised);
    }
}
