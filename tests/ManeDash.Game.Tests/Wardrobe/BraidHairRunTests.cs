/*
 * Supplies BraidHair as the style that the StyleRunTests base works with.
 */
namespace ManeDash.Game.Tests.Wardrobe;

public sealed class BraidHairRunTests : StyleRunTests
{
    protected override string Style => "BraidHair";
}
