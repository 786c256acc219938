/*
 * Runs the inherited level 1 theory with the ponytail style selected.
 */
namespace ManeDash.Game.Tests.Runner.Character;

public sealed class PonyTailHairRunTests : StyleRunTests
{
    protected override string Style => "PonyTailHair";
}
