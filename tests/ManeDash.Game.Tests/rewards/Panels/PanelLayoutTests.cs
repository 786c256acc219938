using System.Numerics;
using ManeDash.Game.Interface.Hud;
using ManeDash.Platform.UI;
using ManeDash.Game.Tests.Interface.Hud;

namespace ManeDash.Game.Tests.Rewards.Panels;

public sealed class PanelLayoutTests : IDisposable
{
    private readonly InterfaceScene scene = new(level: 6);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1080, 1920, 401f, ScreenKind.Phone)]
    [InlineData(1080, 2340, 401f, ScreenKind.TallPhone)]
    [InlineData(1080, 1620, 401f, ScreenKind.TallPhone)]
    [InlineData(1536, 2048, 264f, ScreenKind.Tablet)]
    [InlineData(540, 960, 96f, ScreenKind.Tablet)]
    [InlineData(1200, 2640, 200f, ScreenKind.TallPhone)]
    public void TheScreenTestsChooseTheLayout(int width, int height, float dpi, ScreenKind kind)
    {
        scene.Screen(width, height, dpi).Load();

        Assert.Equal(kind, ScreenLayout.Current);
    }

    [Fact]
    public void ATabletMovesAndShrinksTheBlocksOfBothCards()
    {
        scene.Screen(1536, 2048, 264f).Load();
        scene.Finish(100);
        var panel = scene.Panel;
        panel.ActivatePanel(false, 0f, false);
        scene.Test.Host.Frames(1);

        Assert.Equal((-155f, 0.7f), Block(panel.top!));
        Assert.Equal((-418f, 0.7f), Block(panel.middle!));
        Assert.Equal((293f, 0.7f), Block(panel.bottom!));
        Assert.Equal((-35f, 1f), Block(panel.failTop!));
        Assert.Equal((383f, 0.85f), Block(panel.failBottom!));
        // Only y moves; x stays as authored.
        Assert.Equal(0f, panel.bottom!.AnchoredPosition.X);
    }

    [Fact]
    public void ATallPhoneRaisesOnlyTheBottomBlocks()
    {
        scene.Screen(1080, 2340, 401f).Load();
        scene.Finish(100);
        scene.Panel.ActivatePanel(false, 0f, false);
        scene.Test.Host.Frames(1);
        var panel = scene.Panel;

        Assert.Equal(549f, panel.bottom!.AnchoredPosition.Y);
        Assert.Equal(497f, panel.failBottom!.AnchoredPosition.Y);
        Assert.Equal(Vector3.One, panel.bottom.LocalScale);
        Assert.Equal(-150f, panel.top!.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1536, 2048, 264f, -406f, 0.6f, -546f, 0.6f, 310f, 0.7f)]
    [InlineData(1080, 2340, 401f, -575f, 0.8f, -794f, 0.9f, 570f, 1f)]
    public void TheSpinningCardHasItsOwnPlacesPerScreen(int width, int height, float dpi, float topY, float successScale, float midY, float midScale,
        float bottomY, float bottomScale)
    {
        scene.Screen(width, height, dpi).Load();
        scene.Finish(100);
        scene.Panel.ActivatePanel(true, 0f, false);
        scene.Test.Host.Frames(1);
        var spin = scene.Spin;

        Assert.Equal(topY, spin.topGORect!.AnchoredPosition.Y);
        Assert.Equal(successScale, spin.topSuccessImage!.LocalScale.X);
        Assert.Equal((midY, midScale), Block(spin.midRect!));
        Assert.Equal((bottomY, bottomScale), Block(spin.bottomRect!));
    }

    private static (float Y, float Scale) Block(RectTransform rect) => (rect.AnchoredPosition.Y, rect.LocalScale.X);
}
