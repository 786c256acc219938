/*
 * Checks the hair content from its registration to the strands built in a scene. The first tests
 * fill a MaterialManager and a TemplateManager without any scene and look entries up by the names
 * other code uses. The later ones build a hair through HairScene, or load a small scene, and
 * inspect the spring chains, colliders and shared settings. Lookups go by name, often an enum
 * member's name, so enums, shop items and registered materials have to stay in step.
 */
using ManeDash.Game;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Game.Shop;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Tests.Hair.Building;

public class HairContentTests
{
    /// <summary>
    /// Gives each test its own new managers, so nothing registered by one test can be seen by
    /// another.
    /// </summary>
    private static (MaterialManager Materials, TemplateManager Templates, HairContent Content) Registered()
    {
        var materials = new MaterialManager();
        var templates = new TemplateManager();
        return (materials, templates, HairContent.Register(materials, templates));
    }

    [Fact]
    public void TheRegistryHoldsFiveColourGroupsSixGradientsAndEveryRainbowSet()
    {
        var (materials, _, _) = Registered();
        // Goes through the enum itself, so a new colour group without a material fails here. The
        // gradient and rainbow loops below work the same way.
        foreach (var group in Enum.GetValues<HairColorGroupType>())
            Assert.NotNull(materials.GetNormalHairInfo(group.ToString()).hairMaterial);
        Assert.All(materials.NormalHairColors, n => Assert.Equal(2, n.hairParticleColors!.Length));
        foreach (var gradient in Enum.GetValues<GradientTypes>())
        {
            var game = materials.GetGameGradientHairMaterial(gradient.ToString());
            var showroom = materials.GetShowroomGradientHairMaterial(gradient.ToString());
            Assert.NotNull(game.characterHeadMat);
            Assert.NotNull(showroom.characterHeadMat);
            // The game and the showroom must not share a hair material, or a change made to one
            // would show in the other.
            Assert.NotSame(game.hairMat, showroom.hairMat);
            // The showroom hair can also be found from its head material's name, so these names
            // must lead to one gradient each.
            Assert.Same(showroom.hairMat, materials.GetShowroomHairMaterial(showroom.characterHeadMat!.Name).hairMat);
        }
        foreach (var type in Enum.GetValues<RainbowHairTypes>())
        {
            var set = materials.GetRainBowHair(type.ToString());
            Assert.Equal(type, set.type);
            Assert.NotEmpty(set.rainbowMaterials!);
            // The rainbow materials have to carry this text in their names, not only in the name
            // of their set.
            Assert.All(set.rainbowMaterials!, m => Assert.Contains(TandrelUtil.RAINBOW_HAIR, m.Name, StringComparison.Ordinal));
            Assert.NotNull(set.headMaterial);
            Assert.NotNull(set.hairTopMaterial);
            Assert.NotNull(set.collectableHairColor);
        }
        // The general lookup by material name must return the registered instance itself and not a
        // copy.
        Assert.Same(materials.GetNormalHairInfo("Group1").hairMaterial, materials.GetMaterial(materials.GetNormalHairInfo("Group1").hairMaterial!.Name));
    }

    [Fact]
    public void EveryShopHairColourHasItsMaterials()
    {
        var (materials, _, _) = Registered();
        // The three shop lists are joined by name, and Distinct drops a colour that is offered in
        // more than one of them.
        var items = Enum.GetNames<HotHairType>().Concat(Enum.GetNames<TrendyHairType>()).Concat(Enum.GetNames<StarHairType>()).Distinct();
        foreach (var item in items)
        {
            // The item's name alone decides which registry is asked, so a rainbow item without
            // this text would be looked up as a gradient and fail.
            if (item.Contains(TandrelUtil.RAINBOW_HAIR, StringComparison.Ordinal))
                Assert.NotNull(materials.GetRainBowHair(item).rainbowMaterials);
            else
            {
                Assert.NotNull(materials.GetGameGradientHairMaterial(item).characterHeadMat);
                Assert.NotNull(materials.GetShowroomGradientHairMaterial(item).characterHeadMat);
            }
        }
    }

    [Fact]
    public void GradientsRunFromRootToTipColourAlongTheStrand()
    {
        var (materials, _, _) = Registered();
        var texture = materials.GetGameGradientHairMaterial(nameof(GradientTypes.Gradient1)).hairMat!.MainTexture!;
        // Clamping keeps the tip's colour from wrapping round into the root's at the ends of the
        // strand.
        Assert.Equal(TextureWrap.Clamp, texture.Wrap);
        // Row 0 is the root and the last row the tip. One column is enough, as the gradient is
        // checked along the height only.
        var root = texture.GetPixel(0, 0);
        var tip = texture.GetPixel(0, texture.Height - 1);
        // Gradient1 runs from near black to blue.
        Assert.True(root.B < 0.2f && tip.B > 0.8f);
    }

    [Fact]
    public void TheStraightHairIsFoundByItsStyleNameWithItsLooseStrand()
    {
        var (_, templates, content) = Registered();
        var style = templates.GetHairTypeTemplate(StraightHairTemplate.Name);
        Assert.NotNull(style);
        // The template must hold the very objects that registration returned, so that both ways of
        // reaching the hair lead to the same one.
        Assert.Same(content.InGameHair, style!.inGameHair);
        Assert.Same(content.LooseHair, style.instantiableHair);
    }

    [Fact]
    public void FillingTheManagersTwiceRegistersTheHairOnce()
    {
        var materials = new MaterialManager();
        var templates = new TemplateManager();
        // Here the templates come before the materials, while the scene test below passes them the
        // other way round, so Fill must not depend on their order. The list also holds a
        // ColorManager, which must not disturb it.
        ScriptableBase[] managers = [new ColorManager(), templates, materials];
        HairContent.Fill(managers);
        HairContent.Fill(managers);
        // Comparing the whole sequence of names catches a hair registered twice as well as one
        // that is missing or out of order.
        Assert.Equal(HairStyleCatalogue.All.Select(h => h.Name), templates.hairTypeTemplates.Select(h => h.inGameHair!.Name));
        Assert.Equal(HairStyleCatalogue.All.Select(h => h.Name), templates.showroomHairTypeTemplates.Select(h => h.Name));
        Assert.Equal(HairPalette.Plain.Count, materials.normalHairs.Length);
        // Two equal counts mean that the second Fill added no material again.
        Assert.Equal(materials.allMaterials.Length, materials.allMaterials.Distinct().Count());
    }

    [Fact]
    public void TheSceneRegistryGetsTheSpringSetsAndTheLooseStrand()
    {
        using var host = new GameTestHost();
        var materials = new MaterialManager();
        var templates = new TemplateManager();
        HairContent.Fill([materials, templates]);
        // Registered under the managers folder before the scene loads, so the templates can be
        // found while it is being built. The last assertion depends on this, as the loose strand
        // comes from this manager.
        host.Engine.Resources.Register(GameContent.ManagersFolder + "/" + templates.Name, templates);
        ObjectManager? objects = null;
        host.LoadScene(() =>
        {
            // The ObjectManager is created before the hair parts are built, so it is already in
            // the scene when they are.
            objects = new SceneObject(nameof(ObjectManager)).AddComponent<ObjectManager>();
            HairSceneParts.Build();
        });
        Assert.Same(HairSpringSettings.Original, objects!.originalUsedAsset);
        Assert.Same(HairSpringSettings.Rails, objects.railsUsedAsset);
        Assert.Same(templates.GetHairTypeTemplate(StraightHairTemplate.Name)!.instantiableHair, objects.instantiableHair);
    }

    [Fact]
    public void EveryStrandHasItsChainsRendererAndSimulatorChain()
    {
        using var scene = HairScene.Create();
        var hair = scene.Hair;
        // The extra child is the holder for the spring bounce parts, which the next line finds by
        // name. Code that goes through the children must not take it for a strand.
        Assert.Equal(StrandLayout.Count + 1, hair.ChildrenCount);
        Assert.NotNull(hair.Transform.Find(HairBaseController.SPRINGBOUNCEPARTS));
        Assert.Equal(HairStyleType.Straigth, hair.HairStyle);
        var simulator = hair.GetComponent<SpringBoneSimulator>()!;
        Assert.True(simulator.Enabled);
        Assert.Same(HairSpringSettings.Run, simulator.Parameters);
        Assert.Equal(StrandLayout.Count, simulator.Chains.Count);
        foreach (var strand in hair.HairControllers)
        {
            // Single also fails on a second chain with the same root, so each strand has exactly
            // one.
            var chain = simulator.Chains.Single(c => c.Root == strand.BonesParent);
            Assert.True(chain.CollideWithColliders);
            Assert.False(chain.ReactToEffectors);
            Assert.Empty(chain.ExcludedBones);
            // The pose stiffness falls from 1 at the start of the chain to 0.5 at its end, so the
            // tip follows the pose more loosely. The length stiffness is full and the animation
            // blend zero where they are sampled, halfway along.
            Assert.Equal(1f, chain.PoseStiffness.Evaluate(0f));
            Assert.Equal(0.5f, chain.PoseStiffness.Evaluate(1f));
            Assert.Equal(1f, chain.LengthStiffness.Evaluate(0.5f));
            Assert.Equal(0f, chain.AnimationBlend.Evaluate(0.5f));
            Assert.Equal(HairBaseController.BonesName, strand.BonesParent!.SceneObject.Name);
            // The followers' colliders are triggers, so they report overlaps without pushing other
            // bodies.
            Assert.All(strand.BonesFollowers, f => Assert.True(f.GetComponent<BoxCollider>()!.IsTrigger));
            Assert.NotNull(strand.GetComponent<StrandRenderer>());
        }
    }

    [Fact]
    public void RebuildingTheChainsMakesOnePerActiveStrand()
    {
        using var scene = HairScene.Create();
        var simulator = scene.Hair.GetComponent<SpringBoneSimulator>()!;
        // The chains are rebuilt by the explicit call that follows. It leaves out the inactive
        // strand, giving one chain fewer than StrandLayout.Count.
        scene.Strand(2).SceneObject.SetActive(false);
        scene.Hair.UpdateSpringChains();
        Assert.Equal(StrandLayout.Count - 1, simulator.Chains.Count);
        Assert.DoesNotContain(simulator.Chains, c => c.Root == scene.Strand(2).BonesParent);
    }

    [Fact]
    public void TheChainToolNumbersTheChildrenAndGivesEachAChain()
    {
        using var scene = HairScene.Create();
        var holder = new SceneObject("Parts");
        // All three children get the same name, so the numbers checked below can only come from
        // their order under the holder.
        for (int i = 0; i < 3; i++)
            new SceneObject("Part").Transform.SetParent(holder.Transform);
        // The simulator is added before AddChains runs, and the chains end up in it in the order
        // of the children.
        var simulator = holder.AddComponent(new SpringBoneSimulator());
        holder.AddComponent<AddSpringChain>().AddChains();
        Assert.Equal(["1", "2", "3"], holder.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(holder.Transform.Children, simulator.Chains.Select(c => c.Root));
        Assert.All(simulator.Chains, c => Assert.Equal(0.5f, c.PoseStiffness.Evaluate(1f)));
    }

    [Fact]
    public void ConnectingTheHairHandsItACopyOfTheScenesHairContacts()
    {
        // Created without simulation, so the simulator stays disabled until PrepareSpringBones
        // turns it on.
        using var scene = HairScene.Create(simulate: false);
        var game = new SceneObject(nameof(GameManager)).AddComponent(new GameManager());
        var contact = new SceneObject("Contact") { Tag = TandrelUtil.HAIR_CONTACT };
        contact.AddComponent(new SphereCollider { IsTrigger = true });
        scene.Frames(1);
        // Fills the manager's hairContacts, and has to run before PrepareSpringBones hands them to
        // the simulator. The tagged collider is given a frame in the scene first.
        game.GetAllHairContacts();
        var simulator = scene.Hair.GetComponent<SpringBoneSimulator>()!;
        Assert.False(simulator.Enabled);
        scene.Hair.PrepareSpringBones();
        Assert.True(simulator.Enabled);
        Assert.Equal(game.hairContacts, simulator.Colliders);
        // Equal contents in a separate list: adding to or clearing the manager's contacts later
        // does not change what the simulator holds until it is prepared again.
        Assert.NotSame(game.hairContacts, simulator.Colliders);
    }
}
