/*
 * Supplies WavyHair as the style that the StyleRunTests base works with.
 */
namespace ManeDash.Game.Tests.Wardrobe;

public sealed class WavyHairRunTests : StyleRunTests
{
    protected override string Style => "WavyHair";
}
