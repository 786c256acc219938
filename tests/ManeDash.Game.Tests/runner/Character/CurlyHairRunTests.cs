/*
 * Runs the inherited level 1 theory with the curly style selected.
 */
namespace ManeDash.Game.Tests.Runner.Character;

public sealed class CurlyHairRunTests : StyleRunTests
{
    protected override string Style => "CurlyHair";
}
