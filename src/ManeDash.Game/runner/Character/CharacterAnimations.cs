using ManeDash.Platform.Animation;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// The characters' state machines and the names game code drives them by. The runner's machine:
/// <list type="bullet">
/// <item>"Idle" ⇄ "Run" on the bool "Run". The player sets it with a trigger to start running and clears it as a bool to
/// stop, so "Run" is a bool that a trigger switches on (see <see cref="Animator"/>).</item>
/// <item>"Swing" while the bool "Swing" is set and "Hang" while "Hang" is, entered from "Idle" or "Run" and left for
/// whichever of the two "Run" asks for.</item>
/// <item>From any state: the triggers "Fail" and "FallBack" to the falls of the same names, and "Dance0" to the
/// winner's dance, whose first part ("Dance0") raises <see cref="GameEndCameraEvent"/> once, after the turn to the
/// camera, and then goes on into the looping "Dance".</item>
/// </list>
/// Nothing leaves a fall or the dance but <see cref="Animator.Play"/> (a second chance plays "Idle").
/// The controllers are built once per process and shared; each animator keeps its own parameters and playback.
/// </summary>
public static class CharacterAnimations
{
    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string SwingState = "Swing";
    public const string HangState = "Hang";
    public const string FailState = "Fail";
    public const string FallBackState = "FallBack";
    public const string DanceState = "Dance0";
    public const string DanceLoopState = "Dance";
    public const string ShowroomState = "Snake";
    public const string CheerState = "Cheer";
    public const string ClapState = "Clap";

    public const string Run = "Run";
    public const string Swing = "Swing";
    public const string Hang = "Hang";
    public const string Fail = "Fail";
    public const string FallBack = "FallBack";
    public const string Dance = "Dance0";

    /// <summary>Raised by the winner's dance; the player controller's finish step handles it.</summary>
    public const string GameEndCameraEvent = "GameEndCameraEvent";

    /// <summary>The states an audience figure picks from.</summary>
    public static IReadOnlyList<string> AudienceStates { get; } = [CheerState, ClapState, IdleState];

    private static readonly Lazy<AnimatorController> runner = new(BuildRunner);
    private static readonly Lazy<AnimatorController> showroom = new(BuildShowroom);
    private static readonly Lazy<AnimatorController> audience = new(BuildAudience);

    public static AnimatorController Runner => runner.Value;

    /// <summary>"Snake" alone: the shop preview and the showroom play it from a chosen point.</summary>
    public static AnimatorController Showroom => showroom.Value;

    public static AnimatorController Audience => audience.Value;

    private static AnimatorController BuildRunner()
    {
        var c = new AnimatorController("Runner");
        c.AddBool(Run);
        c.AddBool(Swing);
        c.AddBool(Hang);
        c.AddTrigger(Fail);
        c.AddTrigger(FallBack);
        c.AddTrigger(Dance);

        var idle = c.AddState(IdleState, LocomotionClips.Idle());
        var run = c.AddState(RunState, LocomotionClips.Run());
        var swing = c.AddState(SwingState, RideClips.Swing());
        var hang = c.AddState(HangState, RideClips.Hang());
        var fail = c.AddState(FailState, FinishClips.Fail());
        var fallBack = c.AddState(FallBackState, FinishClips.FallBack());
        var dance = c.AddState(DanceState, FinishClips.DanceIntro());
        var danceLoop = c.AddState(DanceLoopState, FinishClips.DanceLoop());
        c.DefaultState = idle;

        idle.AddTransition(run, 0.15f).When(Run);
        run.AddTransition(idle, 0.2f).WhenNot(Run);

        foreach (var (ride, flag) in new[] { (swing, Swing), (hang, Hang) })
        {
            idle.AddTransition(ride, 0.2f).When(flag);
            run.AddTransition(ride, 0.2f).When(flag);
            ride.AddTransition(run, 0.2f).WhenNot(flag).When(Run);
            ride.AddTransition(idle, 0.25f).WhenNot(flag).WhenNot(Run);
        }

        c.AddAnyStateTransition(fail, 0.1f).When(Fail);
        c.AddAnyStateTransition(fallBack, 0.1f).When(FallBack);
        c.AddAnyStateTransition(dance, 0.25f).When(Dance);
        dance.AddTransition(danceLoop, 0.2f).AtExitTime(1f);
        return c;
    }

    private static AnimatorController BuildShowroom()
    {
        var c = new AnimatorController("Showroom");
        c.AddState(ShowroomState, ShowroomClips.Snake());
        return c;
    }

    private static AnimatorController BuildAudience()
    {
        var c = new AnimatorController("Audience");
        c.AddState(CheerState, AudienceClips.Cheer());
        c.AddState(ClapState, AudienceClips.Clap());
        c.AddState(IdleState, LocomotionClips.Idle());
        return c;
    }
}
