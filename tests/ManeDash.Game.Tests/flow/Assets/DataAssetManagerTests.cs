/*
 * Tests the managers that hand out effects, sounds, templates, materials and sprites, and the
 * screen checks of SystemControlManager. The tests fill a manager's arrays in code and then ask
 * for entries, so no GameManager is needed. Effects and sounds become scene objects with a limited
 * life, which is why those tests load an empty scene and let the host's clock run. Matching
 * differs between managers: particle and template names must be exact, while audio clips are found
 * in any letter case.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Device;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Storage;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Tests.Flow.Assets;

public sealed class DataAssetManagerTests
{
    /// <summary>
    /// The sorting order of 3 and the given scale are marks by which a test can tell kept template
    /// values from values set by GetParticle.
    /// </summary>
    private static Template Effect(string name, Vector3 scale, bool playOnAwake = true) => new(name, () =>
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = scale;
        root.AddComponent(new ParticleSystem { PlayOnAwake = playOnAwake, Looping = false });
        root.AddComponent(new ParticleSystemRenderer { SortingOrder = 3 });
        return root;
    });

    /// <summary>
    /// Other case or a trailing blank is enough to miss. The unrelated template listed first shows
    /// that the lookup does not simply take the first entry.
    /// </summary>
    [Theory]
    [InlineData("Hair_Cut", true)]
    [InlineData("hair_cut", false)]
    [InlineData("Hair_Cut ", false)]
    public void GetParticleFindsOnlyTheTemplateNamedExactlyAfterTheType(string templateName, bool found)
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var particles = new ParticleManager { particles = [Effect("FinishParticle", Vector3.One), Effect(templateName, Vector3.One)] };

        var effect = particles.GetParticle(ParticleType.Hair_Cut, new Vector3(1, 2, 3), Vector3.Zero, Vector3.Zero, null, 1f);

        Assert.Equal(found, effect is not null);
        if (effect is not null)
            Assert.Equal(templateName + "(Clone)", effect.Name);
    }

    /// <summary>
    /// A zero vector as scale means "leave it", so the effect stays at (2, 2, 2) instead of
    /// vanishing. No renderOrder is passed, and the template's 3 remains.
    /// </summary>
    [Fact]
    public void GetParticleWithZeroScaleAndOrderMinusOneKeepsTheTemplateValues()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var particles = new ParticleManager { particles = [Effect("BulletCrash", new Vector3(2, 2, 2))] };

        var effect = particles.GetParticle(ParticleType.BulletCrash, new Vector3(4, 5, 6), Vector3.Zero, Vector3.Zero, null, 1f)!;

        Assert.Equal(new Vector3(4, 5, 6), effect.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), effect.Transform.LocalScale);
        Assert.Equal(3, effect.GetComponent<ParticleSystemRenderer>()!.SortingOrder);
    }

    [Fact]
    public void GetParticleWithValuesScalesTurnsColoursStartsAndSortsTheEffect()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var parent = new SceneObject("Anchor");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Play on awake is off, so a system found playing afterwards must have been started by
        // GetParticle.
        var particles = new ParticleManager { particles = [Effect("ColorSprayParticle", Vector3.One, playOnAwake: false)] };

        // Scale comes before rotation, and both are vectors, so swapping them would still compile.
        var effect = particles.GetParticle(ParticleType.ColorSprayParticle, new Vector3(1, 0, 0), new Vector3(3, 3, 3),
            new Vector3(0, 90, 0), parent.Transform, 2f, [Color.Red, Color.Blue], "UI", renderOrder: 7)!;

        Assert.Same(parent.Transform, effect.Transform.Parent);
        // The position is a world position even with a parent: taken as local under the anchor at
        // x = 10, it would end at x = 11.
        Assert.Equal(new Vector3(1, 0, 0), effect.Transform.Position);
        Assert.Equal(new Vector3(3, 3, 3), effect.Transform.LocalScale);
        Assert.Equal(90f, effect.Transform.EulerAngles.Y, 3);
        var system = effect.GetComponent<ParticleSystem>()!;
        Assert.True(system.IsPlaying);
        // The two colours become the lower and upper ends of the trail's colour over its lifetime.
        Assert.Equal(Color.Red, system.Trails.ColorOverLifetime.ColorMin);
        Assert.Equal(Color.Blue, system.Trails.ColorOverLifetime.ColorMax);
        Assert.Equal(game.Engine.Layers.NameToLayer("UI"), effect.Layer);
        Assert.Equal(7, effect.GetComponent<ParticleSystemRenderer>()!.SortingOrder);
    }

    /// <summary>
    /// With a life of 0.5 seconds the effect is still there at 0.4 and gone at 0.6. Passing
    /// setValues as false skips the styling but not the timed removal.
    /// </summary>
    [Fact]
    public void GetParticleDestroysTheEffectAfterItsTimeEvenWithoutValues()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var particles = new ParticleManager { particles = [Effect("UnlockParticle", Vector3.One)] };

        var effect = particles.GetParticle(ParticleType.UnlockParticle, Vector3.Zero, Vector3.Zero, Vector3.Zero, null, 0.5f, setValues: false)!;
        game.Host.Seconds(0.4);
        Assert.False(effect.IsDestroyed);
        game.Host.Seconds(0.2);

        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// One channel at 1000 samples a second, so 0.5 seconds makes 500 samples and the clip's length
    /// equals the seconds asked for.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Theory]
    [InlineData("collect")]
    [InlineData("Collect")]
    [InlineData("COLLECT")]
    public void PlayAudioFindsTheClipIgnoringCaseAndRemovesItsObjectAfterTheClip(string clipName)
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var audio = new AudioManager { clips = [Clip("Cut", 1f), Clip(clipName, 0.5f)] };

        audio.PlayAudio(AudioType.Collect);

        // The playing object carries the clip's own name as spelled in the list, not the name of
        // the audio type.
        var played = SceneObject.Find(clipName);
        Assert.NotNull(played);
        Assert.True(played.GetComponent<AudioSource>()!.IsPlaying);
        game.Host.Seconds(0.6);
        Assert.True(played.IsDestroyed);
    }

    [Fact]
    public void PlayAudioDoesNothingWithoutTheClipOrWithTheSoundSwitchOff()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var audio = new AudioManager { clips = [Clip("Cut", 1f)] };

        audio.PlayAudio(AudioType.Collect);
        // Switched off only after the first call, so the two silent calls have different causes: a
        // missing clip with sound on, then a listed clip with sound off.
        PrefManager.SetSound(0);
        audio.PlayAudio(AudioType.Cut);

        Assert.Null(SceneObject.Find("Cut"));
        Assert.Null(SceneObject.FindObjectOfType<AudioSource>());
    }

    /// <summary>
    /// Unlike PlayAudio, this leaves starting the source to the caller. The caller must expect
    /// null, both when no clip matches and when the sound switch is off.
    /// </summary>
    [Fact]
    public void GetAudioGivesASourceHoldingTheClipThatIsNotPlaying()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var audio = new AudioManager { clips = [Clip("chestopen", 1f)] };

        var source = audio.GetAudio(AudioType.ChestOpen);

        Assert.NotNull(source);
        Assert.Equal("chestopen", source.Name);
        Assert.Equal("chestopen", source.Clip?.Name);
        Assert.False(source.IsPlaying);
        Assert.Null(audio.GetAudio(AudioType.BigPrize));
        PrefManager.SetSound(0);
        Assert.Null(audio.GetAudio(AudioType.ChestOpen));
    }

    /// <summary>
    /// Both conditions must hold. 1536 x 2048 at 264 dpi has a diagonal of 2560 pixels, about 9.7
    /// inches, and a ratio of 1.33, so it counts. 1080 x 2400 at 200 dpi is about 13 inches but has
    /// a ratio of 2.22, and 1080 x 1920 at 401 dpi is only about 5.5 inches.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 264f, true)]
    [InlineData(2048, 1536, 264f, true)]
    [InlineData(1080, 2400, 200f, false)]
    [InlineData(1080, 1920, 401f, false)]
    [InlineData(1080, 1920, 100f, true)]
    public void IsIpadNeedsAScreenShorterThan2To1AndOver65Inches(int width, int height, float dpi, bool expected)
    {
        var manager = ScreenTest(width, height, dpi);

        Assert.Equal(expected, manager.IsIpad);
    }

    /// <summary>
    /// 750 x 1334 gives 1.7787 against 1.7778 for 1080 x 1920, so the comparison must allow a small
    /// difference. The squarer 1536 x 2048 also gives true, so the property does not mean "taller
    /// than 16 to 9".
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(750, 1334, false)]
    [InlineData(1125, 2436, true)]
    [InlineData(1536, 2048, true)]
    public void AboveIphone8IsFalseOnlyFor16To9Portrait(int width, int height, bool expected)
    {
        var manager = ScreenTest(width, height, 401f);

        Assert.Equal(expected, manager.AboveIphone8);
    }

    /// <summary>
    /// SystemControlManager takes no arguments, so the host is created just to put a device with
    /// this screen in place before the manager is made.
    /// </summary>
    private static SystemControlManager ScreenTest(int width, int height, float dpi)
    {
        var device = new MachineDeviceInfo(headless: true);
        device.SetScreen(width, height, dpi);
        _ = new GameTestHost(device: device);
        return new SystemControlManager();
    }

    /// <summary>
    /// Two templates share a name, and the in-game list returns the one listed first. The shop list
    /// holds only b, and Player3 is only among the game characters, which shows that each lookup
    /// searches its own list.
    /// </summary>
    [Fact]
    public void TemplateManagerLookupsTakeTheFirstExactName()
    {
        var a = new Template("HotAccessory1", () => new SceneObject("a"));
        var b = new Template("HotAccessory1", () => new SceneObject("b"));
        var hair = new HairTemplateContent { inGameHair = new Template("WavyHair", () => new SceneObject("h")) };
        var templates = new TemplateManager
        {
            accessoryTemplates = [a, b],
            shopAccessoryTemplates = [b],
            gameCharacters = [new Template("Player3", () => new SceneObject("p"))],
            hairTypeTemplates = [hair],
        };

        Assert.Same(a, templates.GetInGameAccessory("HotAccessory1"));
        Assert.Same(b, templates.GetShowroomAccessory("HotAccessory1"));
        Assert.Null(templates.GetShowroomAccessory("hotaccessory1"));
        Assert.NotNull(templates.GetGameCharacter("Player3"));
        Assert.Null(templates.GetShowroomCharacter("Player3"));
        Assert.Same(hair, templates.GetHairTypeTemplate("WavyHair"));
        Assert.Null(templates.GetHairTypeTemplate("CurlyHair"));
    }

    /// <summary>
    /// A failed lookup here gives a record with empty fields, not null, so the misses are checked
    /// on a member of the result.
    /// </summary>
    [Fact]
    public void MaterialManagerLookupsMatchNamesAndMemberNamesAndGiveEmptyRecordsOtherwise()
    {
        var hair = new Material("HotHair1");
        var head = new Material("HotHair1Head");
        var materials = new MaterialManager
        {
            showroomHairMaterials = [new InGameGradientMaterial { hairMat = hair, characterHeadMat = head }],
            rainbowMaterials = [new RainbowHair { type = RainbowHairTypes.Rainbow_YGBP, headMaterial = head }],
            normalHairs = [new NormalHairColor { colorType = HairColorGroupType.Group3, hairMaterial = hair }],
            allMaterials = [head, hair],
        };

        Assert.Same(head, materials.GetRainBowHair("Rainbow_YGBP").headMaterial);
        Assert.Null(materials.GetRainBowHair("Rainbow_Harley").headMaterial);
        // A showroom record can be reached by either of its names: here by its hair material, and
        // on the next line by its head material.
        Assert.Same(head, materials.GetShowroomGradientHairMaterial("HotHair1").characterHeadMat);
        Assert.Same(hair, materials.GetShowroomHairMaterial("HotHair1Head").hairMat);
        Assert.Null(materials.GetGameGradientHairMaterial("HotHair1").hairMat);
        // HotHair1Head stands earlier in the list and begins with the same text, so a match on
        // part of the name would return the wrong material.
        Assert.Same(hair, materials.GetMaterial("HotHair1"));
        Assert.Same(hair, materials.GetNormalHairInfo("Group3").hairMaterial);
        Assert.Null(materials.GetNormalHairInfo("Group1").hairMaterial);
    }

    /// <summary>
    /// Counts beyond the array wrap round: with three sprites, 7 leads to index 1 and 3 to index 0.
    /// A progress item without an entry gives an empty record.
    /// </summary>
    [Fact]
    public void SpriteManagerCountsRoundItsArrays()
    {
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite($"Box{i}", 1, 1, new byte[4])).ToArray();
        var manager = new SpriteManager
        {
            giftBoxSprites = sprites.Select(s => new GiftBoxStruct { giftBox = s }).ToArray(),
            dynamicRewardSprites = sprites,
            progressSprites = [new ProgressSprites { itemName = ProgressItem.Hair, fillSprite = sprites[2] }],
        };

        Assert.Same(sprites[1], manager.GetGiftBoxSprites(7).giftBox);
        Assert.Same(sprites[0], manager.GetDynamicRewardSprite(3));
        Assert.Same(sprites[2], manager.GetProgressSprites(ProgressItem.Hair).fillSprite);
        Assert.Null(manager.GetProgressSprites(ProgressItem.None).fillSprite);
    }
}
