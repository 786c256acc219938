/*
 * Supplies CurlyHair as the style that the StyleRunTests base works with.
 */
namespace ManeDash.Game.Tests.Wardrobe;

public sealed class CurlyHairRunTests : StyleRunTests
{
    protected override string Style => "CurlyHair";
}
