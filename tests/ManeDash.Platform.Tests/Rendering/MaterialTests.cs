/*
 * Checks a material's named properties, defaults, keywords and copying, and how a renderer comes
 * to own its materials. Properties are stored by name, and members such as Color and EmissionColor
 * are views of particular names. Version counts real changes. A renderer starts with the shared
 * material it was given; reading Material swaps in a private copy, while assigning Materials makes
 * the given ones its own.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void NamedColourPropertiesAreTheColourAndTheEmission()
    {
        var m = new Material();
        m.SetColor(ShaderProperties.EmissionColor, Color.Red);
        m.SetColor(ShaderProperties.Color, Color.Blue);
        // This name has no member of its own, yet it is stored and read in the same way.
        m.SetColor("_Tint", Color.Green);

        Assert.Equal(Color.Red, m.EmissionColor);
        Assert.Equal(Color.Blue, m.Color);
        Assert.Equal(Color.Green, m.GetColor("_Tint"));
        // A colour can be read back as a vector under the same name, with its four components
        // unchanged.
        Assert.Equal(Color.Red.ToVector4(), m.GetVector(ShaderProperties.EmissionColor));
    }

    [Fact]
    public void DefaultsAreAnOpaqueSurfaceInTheShadersQueue()
    {
        var m = new Material();

        // Blend factors are kept as floats. One and Zero mean source times 1 plus destination
        // times 0, so the surface simply replaces what lies behind it.
        Assert.Equal((float)BlendFactor.One, m.GetFloat(ShaderProperties.SourceBlend));
        Assert.Equal((float)BlendFactor.Zero, m.GetFloat(ShaderProperties.DestinationBlend));
        Assert.Equal(1, m.GetInt(ShaderProperties.ZWrite));
        // FromShader marks that no queue was chosen; the effective queue resolves it to Geometry.
        Assert.Equal(RenderQueue.FromShader, m.RenderQueue);
        Assert.Equal(RenderQueue.Geometry, m.EffectiveRenderQueue);
        // Reading a name that was never set gives zero instead of failing.
        Assert.Equal(0f, m.GetFloat("_Unset"));
    }

    [Theory]
    [InlineData("_Color", true)]
    [InlineData("_EmissionColor", true)]
    [InlineData("_SrcBlend", true)]
    [InlineData("_Custom", false)]
    public void HasPropertyKnowsTheShadersProperties(string name, bool expected)
    {
        // The material is new and nothing has been set on it, so the names it knows are those of
        // the shader.
        Assert.Equal(expected, new Material().HasProperty(name));
    }

    [Fact]
    public void ASetPropertyIsKnownAfterwards()
    {
        var m = new Material();
        m.SetVector("_Wind", new Vector4(1, 2, 3, 4));

        Assert.True(m.HasProperty("_Wind"));
        Assert.Equal(new Vector4(1, 2, 3, 4), m.GetVector("_Wind"));
    }

    [Fact]
    public void KeywordsSwitchOnAndOff()
    {
        var m = new Material();
        int before = m.Version;
        m.EnableKeyword(ShaderKeywords.AlphaTest);
        // The repeat must neither list the keyword twice nor move the version.
        m.EnableKeyword(ShaderKeywords.AlphaTest);

        Assert.True(m.IsKeywordEnabled(ShaderKeywords.AlphaTest));
        Assert.Single(m.ShaderKeywords);
        m.DisableKeyword(ShaderKeywords.AlphaTest);
        Assert.False(m.IsKeywordEnabled(ShaderKeywords.AlphaTest));
        // One step for the first enable, none for the repeat and one for the disable.
        Assert.Equal(before + 2, m.Version);
    }

    [Fact]
    public void ACopyHasEveryPropertyAndIsIndependent()
    {
        var texture = new Texture2D(2, 2);
        var m = new Material("Hair") { Color = Color.Yellow, EmissionColor = Color.Grey, MainTexture = texture, MainTextureOffset = new Vector2(0, 0.25f), RenderQueue = 3000 };
        m.SetFloat(ShaderProperties.SourceBlend, 5);
        m.EnableKeyword(ShaderKeywords.AlphaBlend);

        var copy = new Material(m);
        // Changed after copying, so the yellow original below shows that the two do not share
        // their property store.
        copy.Color = Color.Black;

        Assert.Equal(Color.Yellow, m.Color);
        Assert.Equal(Color.Grey, copy.EmissionColor);
        // The texture is shared by reference; only the material's own values are duplicated.
        Assert.Same(texture, copy.MainTexture);
        Assert.Equal(new Vector2(0, 0.25f), copy.MainTextureOffset);
        Assert.Equal(3000, copy.RenderQueue);
        Assert.Equal(5f, copy.GetFloat(ShaderProperties.SourceBlend));
        Assert.True(copy.IsKeywordEnabled(ShaderKeywords.AlphaBlend));
    }

    [Fact]
    public void ReadingARenderersMaterialCopiesTheSharedOneOnce()
    {
        TestHosts.Screen();
        var shared = new Material("Shared");
        var a = MeshRenderer.Create("A", Primitives.Get(PrimitiveType.Cube), shared);
        var b = MeshRenderer.Create("B", Primitives.Get(PrimitiveType.Cube), shared);

        // This read has a side effect: it makes the copy and puts it in the renderer's slot. Use
        // SharedMaterial to look without copying.
        var own = a.Material!;
        own.Color = Color.Red;

        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        // After the swap SharedMaterial gives the private copy as well, so the route from this
        // renderer to the original is gone. Renderer B still holds it, and its colour is still the
        // default white.
        Assert.Same(own, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void SettingTheMaterialListMakesItTheRenderersOwn()
    {
        TestHosts.Screen();
        var first = new Material("First");
        var second = new Material("Second");
        var r = MeshRenderer.Create("R", Primitives.Get(PrimitiveType.Cube), new Material());

        // The renderer had one material, so the assignment also changes the number of slots.
        r.Materials = [first, second];

        Assert.Equal(2, r.MaterialCount);
        Assert.Same(second, r.Materials[1]);
        // Reading Material here returns the very instance that was assigned: materials set through
        // the list already count as owned and are not copied.
        Assert.Same(first, r.Material);
    }

}
