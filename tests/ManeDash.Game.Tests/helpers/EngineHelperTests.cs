/*
 * Checks the engine extensions for material blend modes, camera layer masks, bounds centres, rigid
 * body constraints, scene tree edits, pointer hits on UI and image alpha. Apart from the material
 * test, each one starts a host, loads a scene, builds a few objects by hand and calls the helpers
 * on them. Several first put the object in a state the helper has to undo, so that anything left
 * over shows up as a failure.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Input;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Helpers;

public sealed class EngineHelperTests
{
    /// <summary>
    /// After the mode come the source factor, destination factor, depth write, the one alpha
    /// keyword left on and the render queue; a null keyword means that none may remain.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Opaque, 1, 0, 1, null, -1)]
    [InlineData(BlendMode.Cutout, 1, 0, 1, "_ALPHATEST_ON", 2450)]
    [InlineData(BlendMode.Fade, 5, 10, 0, "_ALPHABLEND_ON", 3000)]
    [InlineData(BlendMode.Transparent, 1, 10, 0, "_ALPHAPREMULTIPLY_ON", 3000)]
    public void SetupMaterialWithBlendModeSetsFactorsDepthKeywordAndQueue(BlendMode mode, int src, int dst, int zWrite, string? keyword, int queue)
    {
        var material = new Material("Hair");
        // All three are switched on first, so the check below also proves that the unwanted ones
        // go off: Cutout must leave only _ALPHATEST_ON.
        material.EnableKeyword("_ALPHATEST_ON");
        material.EnableKeyword("_ALPHABLEND_ON");
        material.EnableKeyword("_ALPHAPREMULTIPLY_ON");

        Assert.Same(material, material.SetupMaterialWithBlendMode(mode));

        Assert.Equal(src, material.GetInt("_SrcBlend"));
        Assert.Equal(dst, material.GetInt("_DstBlend"));
        Assert.Equal(zWrite, material.GetInt("_ZWrite"));
        Assert.Equal(keyword is null ? [] : [keyword], material.ShaderKeywords.Where(k => k.StartsWith("_ALPHA", StringComparison.Ordinal)));
        Assert.Equal(queue, material.RenderQueue);
    }

    [Fact]
    public void CameraCullingHelpersShowHideAndToggleNamedLayers()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        // With no layer shown to begin with, the bits seen later come only from the helpers.
        camera.CullingMask = 0;

        camera.LayerCullingShow("UI");
        Assert.True(camera.LayerCullingIncludes("UI"));
        Assert.False(camera.LayerCullingIncludes("Water"));

        // UI is already shown here, so a helper that flipped the bit would give 0. The isOn
        // argument sets the state instead, and the mask stays 1 << 5, which is 32.
        camera.LayerCullingToggle("UI", isOn: true);
        Assert.Equal(1 << 5, camera.CullingMask);
        camera.LayerCullingToggle("UI", isOn: false);
        Assert.Equal(0, camera.CullingMask);
        // This overload takes a mask instead of a name; bit 4 is the Water layer, so hiding Water
        // by name brings the mask back to 0.
        camera.LayerCullingToggle(1 << 4, isOn: true);
        camera.LayerCullingHide("Water");
        Assert.Equal(0, camera.CullingMask);
    }

    [Fact]
    public void GetCenterIsTheCentreOfAllRendererBoundsOrThePositionWithoutOne()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var root = new SceneObject("Item");
        root.Transform.Position = new Vector3(0, 0, 10);
        Assert.Equal(new Vector3(0, 0, 10), root.Transform.GetCenter());

        var box = Primitives.Box(Vector3.One);
        var material = new Material("M");
        // Equal boxes have their joint centre midway between them: x = (-2 + 4) / 2 = 1 and y = (0
        // + 2) / 2 = 1, while z keeps the root's 10.
        MeshRenderer.Create("A", box, material, root.Transform).Transform.LocalPosition = new Vector3(-2, 0, 0);
        MeshRenderer.Create("B", box, material, root.Transform).Transform.LocalPosition = new Vector3(4, 2, 0);

        var center = root.Transform.GetCenter();
        Assert.Equal(1f, center.X, 4);
        Assert.Equal(1f, center.Y, 4);
        Assert.Equal(10f, center.Z, 4);
    }

    [Fact]
    public void SetConstraintsReplacesEveryConstraintWithTheListedOnes()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var body = new SceneObject("Runner").AddComponent<Rigidbody>();
        // Starting fully frozen makes a helper that only adds bits fail, because the old
        // constraints would still be set.
        body.Constraints = RigidbodyConstraints.FreezeAll;

        body.SetConstraints([RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezePositionY]);

        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezePositionY, body.Constraints);
        body.SetConstraints([]);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
    }

    [Fact]
    public void SceneObjectHelpersSetLayersChildrenAndParents()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var root = new SceneObject("Root");
        var a = GameTestHost.Child(root, "A");
        var a1 = GameTestHost.Child(a, "A1");
        // A1 now counts as inactive through its parent, so SetActiveChild has to switch A on again
        // before A1 is active in the hierarchy.
        a.SetActive(false);

        root.SetLayer("UI", includeChild: false);
        Assert.Equal((5, 0), (root.Layer, a1.Layer));
        root.SetLayerRecursively("Water");
        Assert.Equal((4, 4, 4), (root.Layer, a.Layer, a1.Layer));

        root.SetActiveChild(true);
        Assert.True(a1.ActiveInHierarchy);
        a1.SetParent(null);
        Assert.Null(a1.Transform.Parent);
        a1.SetParent(root);
        // A still holds index 0, so the reattached A1 lands behind it at index 1.
        Assert.Same(a1, root.GetChild(1));

        root.Transform.DestroyAllChild();
        // The count is read only after a frame, so the check does not rely on the children going
        // at once.
        game.Host.Frame();
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void IsPointerOverUIIsTrueOnlyOverAnElementThatTakesThePointer()
    {
        var pointer = new LiveInput();
        using var game = new GameTestHost(input: pointer);
        game.LoadScene(() =>
        {
            var canvas = UiObjects.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var button = UiObjects.Create("Button", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200, 200));
            button.AddComponent<Image>();
        });

        pointer.Set(false, new Vector2(540, 960));
        // A frame runs after each pointer move, so that the new position is taken in before the
        // question is asked.
        game.Host.Frame();
        Assert.True(SystemExt.IsPointerOverUI());

        pointer.Set(false, new Vector2(10, 10));
        game.Host.Frame();
        Assert.False(SystemExt.IsPointerOverUI());
    }

    [Fact]
    public void SetColorAlphaKeepsTheColourAndReplacesTheAlpha()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });
        var image = UiObjects.Create("Icon").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.SetColorAlpha(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }
}
