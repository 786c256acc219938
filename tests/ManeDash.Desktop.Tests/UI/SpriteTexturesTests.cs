using ManeDash.Desktop.UI;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Desktop.Tests.UI;

[Collection(Window.WindowCollection.Name)]
public class SpriteTexturesTests
{
    private const string Class = "ManeDash.Desktop.Tests.UI.SpriteTexturesTests";

    [WindowFact]
    public void A_sprite_no_longer_drawn_is_unloaded_and_comes_back_when_drawn_again() => WindowRunner.Run(Class, nameof(A_sprite_no_longer_drawn_is_unloaded_and_comes_back_when_drawn_again), () =>
    {
        using var rig = new WindowRig(64, 64);
        using var textures = new SpriteTextures();
        var once = new PixelCanvas(8, 8).Clear(ManeDash.Platform.Mathematics.Color.White).ToSprite("Once");
        var always = new PixelCanvas(8, 8).Clear(ManeDash.Platform.Mathematics.Color.White).ToSprite("Always");
        var first = textures.Get(once);
        textures.Get(always);

        for (int frame = 0; frame < SpriteTextures.EvictAfterFrames; frame++)
        {
            textures.BeginFrame();
            textures.Get(always);
        }
        Assert.Equal(2, textures.Count);
        for (int frame = 0; frame < SpriteTextures.EvictAfterFrames; frame++)
        {
            textures.BeginFrame();
            Assert.Equal(textures.Get(always).Id, textures.Get(always).Id);
        }

        Assert.Equal(1, textures.Count);
        var again = textures.Get(once);
        Assert.NotEqual(0u, again.Id);
        Assert.Equal(first.Width, again.Width);
        Assert.Equal(2, textures.Count);
    });
}
