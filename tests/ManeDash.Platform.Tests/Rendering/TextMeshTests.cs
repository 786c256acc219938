/*
 * Checks the layout and colour of world-space text through properties, without drawing anything.
 * Each test creates a text component on a headless screen, sets its inputs and reads the derived
 * value: where the text block starts, how tall a line is, or the colour to draw with.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.Rendering;

public class TextMeshTests
{
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -5f, 1f)]
    [InlineData(TextAnchor.LowerRight, -10f, 2f)]
    [InlineData(TextAnchor.UpperRight, -10f, 0f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 2f)]
    public void TheAnchorPlacesTheTopLeftCorner(TextAnchor anchor, float x, float y)
    {
        TestHosts.Screen();
        var text = new SceneObject("Text").AddComponent<TextMesh>();
        text.Anchor = anchor;

        // The block is 10 wide and 2 high and Y points up, so a centred anchor puts the top left
        // corner at (-5, 1): half the width left, half the height up.
        Assert.Equal(new Vector2(x, y), text.BlockOrigin(new Vector2(10f, 2f)));
    }

    [Fact]
    public void ALineIsCharacterSizeTimesFontSizeOverTen()
    {
        TestHosts.Screen();
        var text = new SceneObject("Text").AddComponent<TextMesh>();
        Assert.Equal(1.3f, text.LineHeight, 4);

        text.FontSize = 20;
        text.CharacterSize = 0.5f;
        text.Text = "AB\nCD";

        // 0.5 × 20 / 10 = 1. The line break in the text gives two lines.
        Assert.Equal(1f, text.LineHeight, 4);
        Assert.Equal(2, text.Lines.Length);
    }

    [Fact]
    public void TheMaterialColourTintsTheText()
    {
        TestHosts.Screen();
        var text = new SceneObject("Text").AddComponent<TextMesh>();
        text.Color = new ManeDash.Platform.Mathematics.Color(1f, 0.5f, 1f);
        text.SharedMaterial = new Material { Color = new ManeDash.Platform.Mathematics.Color(1f, 1f, 1f, 0.25f) };

        // The two colours are multiplied per channel: alpha is 1 × 0.25 and green is 0.5 × 1.
        Assert.Equal(0.25f, text.DrawColor.A, 4);
        Assert.Equal(0.5f, text.DrawColor.G, 4);
    }
}
