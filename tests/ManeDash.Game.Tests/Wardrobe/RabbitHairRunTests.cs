/*
 * Supplies RabbitHair as the style that the StyleRunTests base works with.
 */
namespace ManeDash.Game.Tests.Wardrobe;

public sealed class RabbitHairRunTests : StyleRunTests
{
    protected override string Style => "RabbitHair";
}
