/*
 * Runs the inherited level 1 theory with the braid style selected.
 */
namespace ManeDash.Game.Tests.Runner.Character;

public sealed class BraidHairRunTests : StyleRunTests
{
    protected override string Style => "BraidHair";
}
