/*
 * Tests SetBoxes, which rebuilds a column of boxes under its own object: the first child stays and
 * the others are replaced by copies of a template, each with its own height, index and materials.
 * Column starts with two boxes, so each test also shows that an old second box is removed. A frame
 * runs before the children are counted.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Finish;

public sealed class SetFinishPlatfomTests
{
    private static readonly Vector3 TemplateAt = new(0f, 5f, 0f);

    private static Template Platform() => new("Box", () =>
    {
        var o = new SceneObject("Box");
        o.Transform.LocalPosition = TemplateAt;
        MeshRenderer.Create(TandrelUtil.MULTIPLIER_TEXT, Primitives.Box(Vector3.One), new Material("Text"), o.Transform);
        MeshRenderer.Create(TandrelUtil.MESH, Primitives.Box(Vector3.One), new Material("Body"), o.Transform);
        o.AddComponent(new FinishMultiplierIdentity { multiplierIndex = 50 });
        return o;
    });

    /// <summary>
    /// The tool is made inside the scene load and handed out through the captured variable. An
    /// empty texts array is enough when the call lays no new box.
    /// </summary>
    private static SetFinishPlatfom Column(GameTestHost game, Material[] texts)
    {
        SetFinishPlatfom? tool = null;
        game.LoadScene(() =>
        {
            var root = new SceneObject("Column");
            var template = Platform();
            template.Instantiate(root.Transform);
            template.Instantiate(root.Transform);
            tool = root.AddComponent(new SetFinishPlatfom { platform = template, mat1 = new Material("A"), mat2 = new Material("B"), textMaterial = texts });
        });
        return tool!;
    }

    [Fact]
    public void TheColumnKeepsItsFirstBoxAndLaysTheOthersLowerEachByTheStep()
    {
        using var game = new GameTestHost();
        Material[] texts = [new("T0"), new("T1")];
        var tool = Column(game, texts);

        tool.SetBoxes(5, 1.5f);
        game.Host.Frame();

        var boxes = tool.Transform.Children.ToList();
        Assert.Equal(5, boxes.Count);
        Assert.All(boxes.Skip(1), b => Assert.Equal("Box", b.SceneObject.Name));
        // From height 5 with a step of 1.5, the four new boxes lie at 3.5, 2, 0.5 and -1.
        for (int i = 1; i < 5; i++)
            Assert.Equal(TemplateAt.Y - 1.5f * i, boxes[i].LocalPosition.Y, 4);
        Assert.Equal([50, 100, 150, 200], boxes.Skip(1).Select(b => b.SceneObject.GetComponent<FinishMultiplierIdentity>()!.multiplierIndex));
        string Mat(Transform box, string child) => box.Find(child)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Name;
        // The first new box keeps the template's materials. From the second on, the body
        // alternates between mat1 and mat2, and the text runs through the array and starts again
        // after its last entry.
        Assert.Equal(["Body", "A", "B", "A"], boxes.Skip(1).Select(b => Mat(b, TandrelUtil.MESH)));
        Assert.Equal(["Text", "T0", "T1", "T0"], boxes.Skip(1).Select(b => Mat(b, TandrelUtil.MULTIPLIER_TEXT)));
    }

    [Fact]
    public void FewerThanTwoBoxesLeaveOnlyTheFirst()
    {
        using var game = new GameTestHost();
        var tool = Column(game, []);

        tool.SetBoxes(1, 1f);
        game.Host.Frame();

        Assert.Equal(1, tool.Transform.ChildCount);
    }
}
