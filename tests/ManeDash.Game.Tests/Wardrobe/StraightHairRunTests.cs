/*
 * Supplies StraightHair as the style that the StyleRunTests base works with.
 */
namespace ManeDash.Game.Tests.Wardrobe;

public sealed class StraightHairRunTests : StyleRunTests
{
    protected override string Style => "StraightHair";
}
