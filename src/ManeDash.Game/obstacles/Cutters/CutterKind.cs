namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>Which cutter template a <see cref="Cutter"/> shows. A guillotine's object name must contain "Guillotine".</summary>
public enum CutterKind
{
    Scissor = 0,
    Saw = 1,
    Guillotine = 2,
}
