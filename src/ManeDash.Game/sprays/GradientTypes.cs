/*
 * Lists the gradient hair colours, whose member names, not numbers, HairColorSpray passes to the
 * registry as lookup keys.
 */
namespace ManeDash.Game.Sprays;

public enum GradientTypes
{
    Gradient0 = 0,
    Gradient1 = 1,
    Gradient2 = 2,
    Gradient3 = 3,
    Gradient4 = 4,
    Gradient5 = 5,
}
