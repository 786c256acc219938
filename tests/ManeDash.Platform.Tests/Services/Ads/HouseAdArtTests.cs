/*
 * Samples pixels of the pictures the house ads use, obtained by name from HouseAdArt on a bare
 * engine. The checks look at opacity and rough colour at chosen places, so small changes to the
 * drawings do not break them.
 */
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.UI;

namespace ManeDash.Platform.Tests.Services.Ads;

public class HouseAdArtTests
{
    [Theory]
    [InlineData(HouseAdArt.Picture)]
    [InlineData(HouseAdArt.Icon)]
    public void TheGamePictureIsOpaqueWithCornersRoundedInTheCardsWhite(string name)
    {
        var ui = UiSystem.For(TestHosts.Bare().Engine);

        var picture = HouseAdArt.Get(ui, name);

        // Get also leaves the sprite in the UI's collection under the same name, as the same
        // instance.
        Assert.Same(picture, ui.Sprites.Get(name));
        // Every seventh pixel in both directions is enough to find a see-through area and keeps
        // the scan short.
        for (int y = 0; y < picture.Height; y += 7)
            for (int x = 0; x < picture.Width; x += 7)
                Assert.True(picture.GetPixel(x, y).A > 0.99f, $"pixel {x}, {y} is see-through");
        var corner = picture.GetPixel(0, 0);
        Assert.True(corner.R > 0.99f && corner.G > 0.99f && corner.B > 0.99f, "the corner is the card's white");
        // Rows count from the top, so a tenth of the height lies in the sky.
        var sky = picture.GetPixel(picture.Width / 2, picture.Height / 10);
        Assert.True(sky.B > sky.R, "the top is blue sky");
    }

    [Fact]
    public void TheCloseCrossIsAWhiteCrossOnADarkDisc()
    {
        var ui = UiSystem.For(TestHosts.Bare().Engine);

        var close = HouseAdArt.Get(ui, HouseAdArt.Close);

        Assert.Equal(0f, close.GetPixel(0, 0).A);
        var middle = close.GetPixel(close.Width / 2, close.Height / 2);
        Assert.True(middle.R > 0.95f && middle.A > 0.95f, "the cross crosses the middle");
        // In the middle column a diagonal cross covers only the centre, so a sixth of the way down
        // hits the disc.
        var disc = close.GetPixel(close.Width / 2, close.Height / 6);
        Assert.True(disc.R < 0.3f && disc.A > 0.5f, "the disc around it is dark");
    }
}
