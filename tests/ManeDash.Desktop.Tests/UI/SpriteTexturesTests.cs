/*
 * Follows two sprites through the texture cache, one drawn on each frame and one left alone, to
 * show that idle textures are dropped and loaded again on demand. A frame starts with BeginFrame,
 * and Get both fetches a texture and marks it as used.
 */
using ManeDash.Desktop.UI;
using ManeDash.Platform.UI.Sprites;

using ManeDash.Desktop.Tests.Hosting;

namespace ManeDash.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public class SpriteTexturesTests
{
    [WindowFact]
    public void ASpriteNoLongerDrawnIsUnloadedAndComesBackWhenDrawnAgain() => VirtualDisplay.Run(() =>
    {
        using var rig = new WindowRig(64, 64);
        using var textures = new SpriteTextures();
        var once = new PixelCanvas(8, 8).Clear(ManeDash.Platform.Mathematics.Color.White).ToSprite("Once");
        var always = new PixelCanvas(8, 8).Clear(ManeDash.Platform.Mathematics.Color.White).ToSprite("Always");
        var first = textures.Get(once);
        textures.Get(always);

        // After this many frames without use the idle sprite is still cached; the limit itself
        // does not evict.
        for (int frame = 0; frame < SpriteTextures.EvictAfterFrames; frame++)
        {
            textures.BeginFrame();
            textures.Get(always);
        }
        Assert.Equal(2, textures.Count);
        // By the end of this loop it has been idle for twice the limit and must be gone, while the
        // other keeps one texture id within each frame.
        for (int frame = 0; frame < SpriteTextures.EvictAfterFrames; frame++)
        {
            textures.BeginFrame();
            Assert.Equal(textures.Get(always).Id, textures.Get(always).Id);
        }

        Assert.Equal(1, textures.Count);
        var again = textures.Get(once);
        // Zero means no texture in OpenGL. The new id is not compared with the old one, because
        // the driver may reuse freed ids.
        Assert.NotEqual(0u, again.Id);
        Assert.Equal(first.Width, again.Width);
        Assert.Equal(2, textures.Count);
    });
}
