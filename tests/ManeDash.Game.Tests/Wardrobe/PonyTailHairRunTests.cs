/*
 * Supplies PonyTailHair as the style that the StyleRunTests base works with.
 */
namespace ManeDash.Game.Tests.Wardrobe;

public sealed class PonyTailHairRunTests : StyleRunTests
{
    protected override string Style => "PonyTailHair";
}
