/*
 * Checks the skeleton that CharacterRig builds and how clips and body meshes attach to it. Bones
 * are found by name, so the tests guard that each bone name exists exactly once, that clips find
 * their bones, and that body pieces neither take a bone's name nor come before the head bone in a
 * search. Each test builds its own RunnerScene; positions are compared in the character's own
 * space.
 */
using ManeDash.Game.Runner.Character;

namespace ManeDash.Game.Tests.Runner.Character;

public class CharacterRigTests
{
    [Theory]
    [InlineData("Bip001")]
    [InlineData("Bip001 Pelvis")]
    [InlineData("Bip001 Spine")]
    [InlineData("Bip001 Neck")]
    [InlineData("Bip001 Head")]
    [InlineData("Bip001 L UpperArm")]
    [InlineData("Bip001 R Hand")]
    [InlineData("Bip001 L Thigh")]
    [InlineData("Bip001 R Foot")]
    public void TheRigCarriesTheBoneNamesTheGameLooksUp(string bone)
    {
        var scene = RunnerScene.Create();

        // The whole hierarchy is searched instead of trusting the skeleton's indexer, so a
        // duplicate bone fails here; the indexer must then return that same transform.
        var found = scene.Character.Transform.Descendants().Where(t => t.SceneObject.Name == bone).ToList();

        Assert.Single(found);
        Assert.Same(found[0], scene.Skeleton[bone]);
    }

    [Fact]
    public void EveryBoneIsBuiltOnceUnderItsParentChain()
    {
        var scene = RunnerScene.Create();
        // Descendants does not include the root itself, so its name is prepended. Sorting both
        // lists below makes build order irrelevant, while a missing, extra or repeated bone still
        // fails.
        var names = scene.Skeleton.Root.Descendants().Select(t => t.SceneObject.Name).Prepend(scene.Skeleton.Root.SceneObject.Name).ToList();

        Assert.Equal(CharacterBones.All.Order(), names.Order());
        Assert.True(scene.Skeleton.Head.IsChildOf(scene.Skeleton.Neck));
        Assert.True(scene.Skeleton[CharacterBones.LeftFoot].IsChildOf(scene.Skeleton[CharacterBones.Pelvis]));
        Assert.Same(scene.Character.Transform, scene.Skeleton.Root.Parent);
    }

    [Fact]
    public void TheRunnerStandsAboutOnePointEightMetresOnItsOrigin()
    {
        var scene = RunnerScene.Create();

        Assert.InRange(scene.Local(CharacterBones.HeadNub).Y, 1.75f, 1.85f);
        Assert.InRange(scene.Local(CharacterBones.LeftToeNub).Y, 0f, 0.05f);
        // The toes point to +Z, which makes +Z the character's forward direction.
        Assert.InRange(scene.Local(CharacterBones.LeftToeNub).Z, 0.1f, 0.3f);
        Assert.True(scene.Local(CharacterBones.LeftHand).X < 0f, "the left hand is on the character's left (−X)");
        Assert.Equal(1.81f, CharacterProportions.Runner.Height, 2);
    }

    [Theory]
    [InlineData("Runner")]
    [InlineData("Showroom")]
    [InlineData("Audience")]
    public void EveryClipFindsAllItsBonesOnTheRig(string controllerName)
    {
        // Attribute arguments must be constants, so the controller comes in by name; Single throws
        // if no controller, or more than one, has it.
        var controller = new[] { CharacterAnimations.Runner, CharacterAnimations.Showroom, CharacterAnimations.Audience }.Single(c => c.Name == controllerName);
        var scene = RunnerScene.Create(controller);

        scene.Host.Frames(2);

        // Without this a controller with no states would pass, having no bones to miss.
        Assert.NotEmpty(controller.States);
        Assert.Empty(scene.Animator.MissingBones);
    }

    [Fact]
    public void TheBodyRidesOnTheBonesWithoutHidingThem()
    {
        var scene = RunnerScene.Create(dressed: true);
        scene.Animator.SetTrigger(CharacterAnimations.Run);
        scene.Host.Frames(10);

        // Takes the first partial match in hierarchy order, so a body piece with "Head" in its
        // name would win if it came before the bone.
        var firstHead = scene.Character.Transform.Descendants().First(t => t.SceneObject.Name.Contains("Head"));
        var meshes = scene.Character.GetComponentsInChildren<Platform.Rendering.MeshRenderer>();

        Assert.Same(scene.Skeleton.Head, firstHead);
        Assert.Empty(scene.Animator.MissingBones);
        Assert.True(meshes.Length >= 20, $"{meshes.Length} pieces");
        // Meshes hang directly on bones, so they follow the animation without the animator having
        // to know them.
        Assert.All(meshes, m => Assert.True(CharacterBones.All.Contains(m.Transform.Parent!.SceneObject.Name), m.Name));
        Assert.DoesNotContain(meshes, m => CharacterBones.All.Contains(m.SceneObject.Name));
    }
}
