/*
 * Runs the inherited level 1 theory with the wavy style selected.
 */
namespace ManeDash.Game.Tests.Runner.Character;

public sealed class WavyHairRunTests : StyleRunTests
{
    protected override string Style => "WavyHair";
}
