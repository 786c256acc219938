/*
 * Checks which element lies under the pointer and which handlers then hear about it. Some tests
 * script a press or move and run a frame so that the input is processed; others pass a screen
 * point directly to the raycast methods and need no frame. The rest cover what canvas groups do to
 * hits and to alpha, how events reach handlers on parents, and what becomes of disabled or
 * throwing handlers.
 */
using System.Numerics;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Events;
using ManeDash.Platform.UI.Rendering;

namespace ManeDash.Platform.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// The panel reaches 100 sideways and 50 up and down from the centre, so the cases lie one unit
    /// inside or outside its edges.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(99f, 49f, true)]
    [InlineData(101f, 0f, false)]
    [InlineData(0f, -51f, false)]
    public void ThePointerIsOverTheInterfaceOnlyOverAnElement(float x, float y, bool over)
    {
        var rig = new UiRig();
        rig.Box("Panel", Vector2.Zero, new Vector2(200f, 100f));
        rig.Script.MoveTo(0, UiRig.Screen(new Vector2(x, y)));
        rig.Host.Frame();

        Assert.Equal(over, rig.Ui.Input.IsPointerOverUI());
    }

    [Fact]
    public void TheFirstTouchCountsAsThePointer()
    {
        var rig = new UiRig();
        rig.Box("Panel", Vector2.Zero, new Vector2(200f, 100f));
        rig.Script.Press(0, UiRig.Screen(Vector2.Zero));
        rig.Host.Frame();

        // Makes sure the press arrived as a touch, so the next check is about touch input and not
        // a mouse position.
        Assert.Equal(1, rig.Engine.Input.TouchCount);
        Assert.True(rig.Ui.Input.IsPointerOverUI());
    }

    [Fact]
    public void HiddenObjectsDisabledGraphicsAndNonTargetsAreNotHit()
    {
        var rig = new UiRig();
        var hidden = rig.Box("Hidden", Vector2.Zero, new Vector2(100f, 100f));
        var disabled = rig.Box("Disabled", new Vector2(200f, 0f), new Vector2(100f, 100f));
        var label = rig.Box("Label", new Vector2(400f, 0f), new Vector2(100f, 100f));
        // The three boxes stand 200 apart and are 100 wide, so each probe below meets one box and
        // tests one reason for being skipped.
        hidden.SceneObject.SetActive(false);
        disabled.Enabled = false;
        label.RaycastTarget = false;

        Assert.False(rig.Ui.Input.IsPointerOverUI(UiRig.Screen(Vector2.Zero)));
        Assert.False(rig.Ui.Input.IsPointerOverUI(UiRig.Screen(new Vector2(200f, 0f))));
        Assert.False(rig.Ui.Input.IsPointerOverUI(UiRig.Screen(new Vector2(400f, 0f))));
    }

    [Fact]
    public void TheTopmostElementWinsByCanvasOrderThenSiblingOrder()
    {
        var rig = new UiRig();
        rig.Box("Back", Vector2.Zero, new Vector2(300f, 300f));
        rig.Box("Front", Vector2.Zero, new Vector2(100f, 100f));
        var overlay = UiObjects.Create("Overlay");
        // The overlay is a canvas of its own, outside the rig's root. Its order of 5 puts its
        // content above the first canvas, whatever the sibling order there.
        overlay.AddComponent(new Canvas { SortingOrder = 5 });
        rig.Box("Popup", new Vector2(100f, 0f), new Vector2(60f, 60f), overlay.Transform);

        Assert.Equal("Front", rig.Ui.Input.Raycast(UiRig.Screen(Vector2.Zero))?.Name);
        Assert.Equal("Back", rig.Ui.Input.Raycast(UiRig.Screen(new Vector2(-120f, 0f)))?.Name);
        Assert.Equal("Popup", rig.Ui.Input.Raycast(UiRig.Screen(new Vector2(100f, 0f)))?.Name);
        // At x = 100 Front has already ended at 50, so it is missing from the hits; the others
        // come topmost first.
        Assert.Equal(["Popup", "Back"], rig.Ui.Input.RaycastAll(UiRig.Screen(new Vector2(100f, 0f))).Select(g => g.Name));
    }

    [Fact]
    public void AGroupThatLetsRaycastsThroughHidesItsSubtreeFromThePointer()
    {
        var rig = new UiRig();
        rig.Box("Below", Vector2.Zero, new Vector2(300f, 300f));
        var panel = rig.Box("Panel", Vector2.Zero, new Vector2(200f, 200f));
        rig.Box("Child", Vector2.Zero, new Vector2(100f, 100f), panel.Transform);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();

        Assert.Equal("Child", rig.Ui.Input.Raycast(UiRig.Screen(Vector2.Zero))?.Name);
        // The switch is on the panel's group, yet the child must drop out as well, which leaves
        // the box behind them as the hit.
        group.BlocksRaycasts = false;
        Assert.Equal("Below", rig.Ui.Input.Raycast(UiRig.Screen(Vector2.Zero))?.Name);
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTree()
    {
        var rig = new UiRig();
        var outer = UiObjects.Create("Outer", rig.Root);
        outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = UiObjects.Create("Inner", outer.Transform);
        inner.AddComponent(new CanvasGroup { Alpha = 0.4f });
        var image = rig.Box("Image", Vector2.Zero, new Vector2(10f, 10f), inner.Transform);
        var free = UiObjects.Create("Free", inner.Transform);
        free.AddComponent(new CanvasGroup { Alpha = 0.9f, IgnoreParentGroups = true });
        var ignoring = rig.Box("Ignoring", Vector2.Zero, new Vector2(10f, 10f), free.Transform);
        var items = new List<UiDrawItem>();

        rig.Ui.BuildDrawList(rig.Ui.DeviceScreenSize, items);

        // The groups multiply to 0.5 × 0.4 = 0.2.
        Assert.Equal(0.2f, items.Single(i => i.Graphic == image).Alpha, 5);
        // With IgnoreParentGroups the product starts afresh at this group; including the outer
        // ones would give 0.18.
        Assert.Equal(0.9f, items.Single(i => i.Graphic == ignoring).Alpha, 5);
    }

    [Fact]
    public void HandlersOnAParentReceiveEventsFromTheirChildren()
    {
        var rig = new UiRig();
        var card = rig.Box("Card", Vector2.Zero, new Vector2(300f, 300f));
        rig.Box("Icon", Vector2.Zero, new Vector2(50f, 50f), card.Transform);
        var events = card.SceneObject.AddComponent<PointerEvents>();
        var log = new List<string>();
        // Hovered names the element actually hit, the icon, although the handler sits on the card
        // above it in the tree.
        events.OnDown.AddListener(e => log.Add($"down {e.Hovered?.Name}"));
        events.OnUp.AddListener(_ => log.Add("up"));
        events.OnClick.AddListener(_ => log.Add("click"));

        rig.Tap(UiRig.Screen(Vector2.Zero));

        // The order matters as well as the content: the click comes after the release.
        Assert.Equal(["down Icon", "up", "click"], log);
    }

    [Fact]
    public void AFailingHandlerIsReportedAsAGameError()
    {
        var rig = new UiRig();
        var box = rig.Box("Box", Vector2.Zero, new Vector2(100f, 100f));
        box.SceneObject.AddComponent<PointerEvents>().OnDown.AddListener(_ => throw new InvalidOperationException("boom"));

        rig.Script.Press(0.0, UiRig.Screen(Vector2.Zero));
        // The handler runs while the frame processes the press, so the exception surfaces from
        // Frame, wrapped in a GameCodeException that keeps the original message.
        var error = Assert.Throws<ManeDash.Platform.Hosting.GameCodeException>(() => rig.Host.Frame());
        Assert.Contains("boom", error.Message);
    }

    /// <summary>
    /// Counts presses in a plain behaviour, so that its Enabled flag can be switched around the
    /// taps.
    /// </summary>
    private sealed class DownCounter : ManeDash.Platform.Scene.Behaviour, IPointerDownHandler
    {
        public int Count { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Count++;
    }

    [Fact]
    public void ADisabledHandlerIsSkipped()
    {
        var rig = new UiRig();
        var box = rig.Box("Box", Vector2.Zero, new Vector2(100f, 100f));
        var counter = box.SceneObject.AddComponent<DownCounter>();
        counter.Enabled = false;

        rig.Tap(UiRig.Screen(Vector2.Zero));
        counter.Enabled = true;
        rig.Tap(UiRig.Screen(Vector2.Zero));

        // Two taps but one count: the first was skipped, and it was not kept for delivery once the
        // handler was enabled again.
        Assert.Equal(1, counter.Count);
    }
}
