/*
 * Runs the inherited level 1 theory with the rabbit style selected.
 */
namespace ManeDash.Game.Tests.Runner.Character;

public sealed class RabbitHairRunTests : StyleRunTests
{
    protected override string Style => "RabbitHair";
}
