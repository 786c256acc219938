/*
 * Runs the inherited level 1 theory with the straight style selected.
 */
namespace ManeDash.Game.Tests.Runner.Character;

public sealed class StraightHairRunTests : StyleRunTests
{
    protected override string Style => "StraightHair";
}
