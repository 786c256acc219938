using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using Color = ManeDash.Platform.Mathematics.Color;
using UiCanvas = ManeDash.Platform.UI.Canvas;

using ManeDash.Desktop.Tests.Hosting;

namespace ManeDash.Desktop.Tests.Rendering;

/// <summary>A camera that draws into a render texture, and the interface picture that shows it.</summary>
[Collection(WindowCollection.Name)]
public class RenderTargetWindowTests
{
    private const int Width = 270, Height = 480;

    // A red cube 4 ahead of a camera that draws into a picture; the screen's own camera sees a blue background.
    private static RenderTexture Stage()
    {
        var screen = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        screen.ClearFlags = CameraClearFlags.SolidColor;
        screen.BackgroundColor = Color.FromBytes(20, 40, 200);
        screen.CullingMask = 1 << 0;

        var texture = new RenderTexture(128, 128, "Stage");
        var eye = new SceneObject("Stage Camera") { Layer = 5 };
        eye.Transform.Position = new Vector3(0f, -500f, 0f);
        eye.AddComponent(new Camera
        {
            ClearFlags = CameraClearFlags.SolidColor,
            BackgroundColor = Color.FromBytes(240, 240, 20),
            CullingMask = 1 << 5,
            TargetTexture = texture,
        });
        var cube = MeshRenderer.Create("Cube", Primitives.Get(PrimitiveType.Cube), new Material("Red", MaterialShader.Unlit) { Color = Color.FromBytes(230, 20, 20) });
        cube.SceneObject.Layer = 5;
        cube.Transform.Position = new Vector3(0f, -500f, 4f);
        return texture;
    }

    [WindowFact]
    public void TheInterfaceShowsWhatThePictureCameraDrewAndTheScreenShowsNoneOfIt()
    {
        RenderTexture? texture = null;
        using var run = WindowRun.Start(Width, Height, () =>
        {
            texture = Stage();
            var canvas = new SceneObject("Canvas", new RectTransform());
            canvas.AddComponent<UiCanvas>();
            // The picture fills the left half of the screen.
            var view = UiObjects.Create("View", canvas.Transform).Rect();
            view.AnchorMin = Vector2.Zero;
            view.AnchorMax = new Vector2(0.5f, 1f);
            view.SizeDelta = Vector2.Zero;
            view.AnchoredPosition = Vector2.Zero;
            view.SceneObject.AddComponent(new RawImage { Texture = texture });
        });

        Assert.True(texture!.DrawnFrames > 0);
        // The picture's middle is the cube, its edge the picture camera's yellow; the right half is the screen's blue.
        var (r, g, b) = run.Pixel(Width / 4, Height / 2);
        Assert.True(r > 180 && g < 80 && b < 80, $"cube red in the picture, got {r},{g},{b}");
        var edge = run.Pixel(4, 8);
        Assert.True(edge.R > 200 && edge.G > 200 && edge.B < 80, $"picture yellow at its edge, got {edge}");
        var right = run.Pixel(Width * 3 / 4, Height / 2);
        Assert.True(right.B > 150 && right.R < 60, $"the screen camera's blue, got {right}");
    }

    [WindowFact]
    public void APictureNothingShowsLeavesTheScreenToTheScreenCamera()
    {
        using var run = WindowRun.Start(Width, Height, () => Stage());

        Assert.Equal(1, run.DistinctColours());
        var (r, g, b) = run.Pixel(Width / 2, Height / 2);
        Assert.True(b > 150 && r < 60 && g < 80, $"only the screen camera's blue, got {r},{g},{b}");
    }
}
