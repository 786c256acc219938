/*
 * Checks the content the interface makes for itself: its sprites and its sound cues. Most tests
 * read the InterfaceSprites and InterfaceSounds lists directly, while the sprite manager test
 * loads a whole scene to see what the manager received. Counts are compared with the source
 * constants, so a new colour or zone needs no change here.
 */
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Tests.Interface.Hud;

public sealed class InterfaceContentTests
{
    [Fact]
    public void EveryPictureIsPaintedUnderItsOwnName()
    {
        var sprites = InterfaceSprites.All;

        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct().Count());
        // Pixels holds four values per pixel with alpha last, so indexes 3, 7, 11 and so on are
        // the alphas. One above 100 is enough to show the picture is not blank.
        Assert.All(sprites, s => Assert.Contains(s.Pixels.Where((_, i) => i % 4 == 3), a => a > 100));
        Assert.Contains(sprites, s => s.Name == InterfaceSprites.Diamond);
        Assert.Contains(sprites, s => s.Name == InterfaceSprites.SpinBarLit(InterfaceSprites.ZoneCount - 1));
    }

    [Fact]
    public void TheSpriteManagerGetsAGiftBoxPerColourAndALitBarPerZone()
    {
        using var scene = new InterfaceScene();
        scene.Load();
        var manager = scene.Flow.SpriteManager!;

        Assert.Equal(InterfaceSprites.GiftColors.Length, manager.giftBoxSprites.Length);
        Assert.All(manager.giftBoxSprites, g => Assert.NotNull(g.giftBox));
        Assert.NotSame(manager.GetGiftBoxSprites(0).giftBox, manager.GetGiftBoxSprites(1).giftBox);
        Assert.Equal(InterfaceSprites.ZoneCount, manager.dynamicRewardSprites.Length);
    }

    [Theory]
    [InlineData(AudioType.GeneralButton)]
    [InlineData(AudioType.ClaimButton)]
    [InlineData(AudioType.DiamondFly)]
    public void EveryCueIsMadeAndNeverClips(AudioType type)
    {
        var clip = Assert.Single(InterfaceSounds.All, c => c.Name == type.ToString());

        // The lower bound rejects a cue that is practically silent, the upper one a cue louder
        // than the synthesizer's headroom.
        Assert.InRange(clip.Peak, 0.05f, SoundSynth.Headroom);
        Assert.InRange(clip.Length, 0.04f, 1.5f);
    }

    [Fact]
    public void AGemsTickIsOverBeforeTheNextGemArrives() =>
        Assert.True(InterfaceSounds.All.Single(c => c.Name == nameof(AudioType.DiamondFly)).Length <= 0.1f);

    [Fact]
    public void AddingTheCuesTwiceKeepsOneOfEach()
    {
        var manager = new AudioManager();

        InterfaceSounds.AddTo(manager);
        InterfaceSounds.AddTo(manager);

        Assert.Equal(InterfaceSounds.All.Count, manager.clips.Length);
        Assert.NotNull(manager.FindClip(AudioType.DiamondFly));
    }
}
