/*
 * Assembles the chest panel's scene tree in code and wires it to a KeyPanelController. The
 * controller is created first, so that buttons can bind to its methods and each part can be stored
 * in its fields, and it joins the root only once the tree is complete. The private methods each
 * build one area; some return a transform that Build passes on. ChestButton and the controller
 * rely on the child order and the references set here, so a change in the tree must keep both in
 * step.
 */
using System.Numerics;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using P = ManeDash.Game.Interface.Art.InterfacePalette;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>
/// The chest panel on a canvas of its own over the level-end one: the money counter, the best prize on its light
/// rays, nine chests in a grid, the three keys with the hint under them, and the open-all and continue buttons. It
/// waits hidden until the finish opens it (<see cref="CanvasManager.ChestPanel"/>).
/// </summary>
public static class ChestPanelBuilder
{
    public const string CHEST_CANVAS = "ChestCanvas";
    public const string CHEST_PANEL = "ChestPanel";
    public const int SortingOrder = 20;
    public const int Columns = 3;
    public const int Rows = 3;

    /// <summary>A 16:9 phone's places; tablets move the chests and buttons (<see cref="KeyPanelController"/>).</summary>
    public static readonly Vector2 ChestsAt = new(0f, -90f);

    /// <summary>
    /// The grid's pitch, larger than ChestSize so that neighbouring chests keep a gap.
    /// </summary>
    public static readonly Vector2 ChestCell = new(300f, 250f);
    public static readonly Vector2 ChestSize = new(240f, 222f);
    public static readonly Vector2 OpenAllAt = new(0f, 410f);
    public static readonly Vector2 ContinueAreaAt = new(0f, 250f);

    /// <summary>Builds the panel, gives it to <paramref name="manager"/> and returns it (hidden).</summary>
    public static SceneObject Build(CanvasManager manager)
    {
        // A canvas of its own gives the panel its own sorting order, and so its place over the
        // level-end canvas.
        var canvas = new SceneObject(CHEST_CANVAS, new RectTransform());
        canvas.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var panel = Build(canvas.Transform);
        manager.chestPanel = panel;
        return panel;
    }

    /// <summary>
    /// Builds the panel under any parent and registers it with no manager; the other overload does
    /// that.
    /// </summary>
    public static SceneObject Build(Transform parent)
    {
        var root = UiParts.Stretched(parent, CHEST_PANEL);
        var controller = new KeyPanelController();
        // Made first, so the rest lies over it. It takes raycasts, which keeps taps beside the
        // buttons from reaching what is behind the panel.
        UiParts.Fill(root, "Dim", null, P.Backdrop.WithAlpha(0.9f), raycast: true);

        var moneyIcon = MoneyCounter(root, controller);
        BestPrize(root, controller);

        // Under the keys it asks for: above the chests there is no room once a tablet's layout lifts them.
        var hint = UiParts.Label(root, "TapChests", "", 54, P.Sun, UiParts.Bottom, new Vector2(980f, 120f), new Vector2(0f, 330f));
        hint.SceneObject.AddComponent(new TextUpdater { textName = TextName.TAP_CHESTS_TO_OPEN_TEXT, texts = [hint] });
        controller.tapChest = hint;

        // Three columns of 300 and three rows of 250 make an area of 900 by 750, centred on
        // ChestsAt.
        var chests = UiParts.Node(root, "Chests", UiParts.Centre, new Vector2(ChestCell.X * Columns, ChestCell.Y * Rows), ChestsAt, UiParts.Centre);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // Offsets count from the middle cell, with y growing upwards: row 0, column 0
                // lands at (-300, 250), the centre cell at (0, 0) and the last one at (300, -250).
                // The names run row by row from Chest0 at the top left to Chest8.
                var at = new Vector2((column - (Columns - 1) / 2f) * ChestCell.X, ((Rows - 1) / 2f - row) * ChestCell.Y);
                Chest(chests, "Chest" + (row * Columns + column), at);
            }
        }
        controller.boxTransform = chests;

        var keys = UiParts.Node(root, "Keys", UiParts.Bottom, new Vector2(600f, 120f), new Vector2(0f, 450f), UiParts.Centre);
        for (int i = 0; i < KeyPanelController.KEYS; i++)
        {
            // Subtracting 1 centres a row of three: the keys stand at -190, 0 and 190. Another
            // number of keys would need another offset.
            var key = UiParts.Picture(keys, "Key" + i, InterfaceSprites.Key, UiParts.Centre, new Vector2(170f, 102f), new Vector2((i - 1) * 190f, 0f));
            key.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        }
        controller.keyBase = keys.SceneObject;

        controller.openAllButtonTransform = OpenAll(root, controller);
        controller.continueButtonTransform = Continue(root, controller);
        // The burst gets the counter's icon through a function, which is why MoneyCounter returns
        // that transform.
        controller.coinBurstTemplate = InterfaceTemplates.CoinBurst(() => moneyIcon);

        // Attached last, when its fields are filled and the tree below the root is complete.
        root.SceneObject.AddComponent(controller);
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }

    /// <summary>
    /// Builds the counter at the top right, stores its label in the controller and returns the
    /// icon's transform. The number is aligned right, so it grows to the left as digits are added.
    /// </summary>
    private static Transform MoneyCounter(Transform root, KeyPanelController controller)
    {
        var money = UiParts.Node(root, "Money", UiParts.TopRight, new Vector2(300f, 100f), new Vector2(-40f, -70f));
        var pill = UiParts.Picture(money, "Pill", InterfaceSprites.Card, UiParts.Centre, new Vector2(300f, 96f), Vector2.Zero, P.Ink.WithAlpha(0.8f), sliced: true);
        pill.BorderScale = 0.6f;
        var icon = UiParts.Diamond(money, "MoneyIcon", 110f, new Vector2(0f, 0.5f), new Vector2(4f, 4f));
        controller.moneyText = UiParts.Label(money, "MoneyText", "0", 56, Color.White, new Vector2(1f, 0.5f), new Vector2(210f, 90f), new Vector2(-124f, 2f),
            TextAnchor.MiddleRight);
        return icon.Transform;
    }

    private static void BestPrize(Transform root, KeyPanelController controller)
    {
        var area = UiParts.Node(root, "BestPrize", UiParts.Top, new Vector2(700f, 480f), new Vector2(0f, -60f));
        // Rays and card share the centre -240, half of the area's height of 480, so the rays
        // spread evenly from behind the card.
        var rays = UiParts.Picture(area, "Rays", InterfaceSprites.Rays, UiParts.Top, new Vector2(640f, 640f), new Vector2(0f, -240f), P.Sun.WithAlpha(0.45f));
        rays.SceneObject.AddComponent(new UIDiamond { time = 14f, axis = Obstacles.RotationAxis.Z });
        var card = UiParts.Picture(area, "Card", InterfaceSprites.Card, UiParts.Top, new Vector2(300f, 300f), new Vector2(0f, -240f), P.Violet, sliced: true);
        card.BorderScale = 0.8f;
        var inner = UiParts.Picture(card.Transform, "Inner", InterfaceSprites.Card, UiParts.Centre, new Vector2(264f, 264f), Vector2.Zero,
            P.Lighten(P.Violet, 0.25f), sliced: true);
        inner.BorderScale = 0.7f;
        // Above the middle of the card, so the ribbon across its foot leaves the whole item in sight.
        controller.bestPrize = UiParts.Picture(card.Transform, "Prize", null, UiParts.Centre, new Vector2(180f, 180f), new Vector2(0f, 36f));
        controller.bestPrize.PreserveAspect = true;

        // No item left to win: the best prize is a pile of money.
        var end = UiParts.Node(card.Transform, "PrizeEnd", UiParts.Centre, new Vector2(260f, 260f), Vector2.Zero, UiParts.Centre);
        UiParts.Diamond(end, "GemLeft", 110f, UiParts.Centre, new Vector2(-56f, 30f));
        UiParts.Diamond(end, "GemRight", 110f, UiParts.Centre, new Vector2(56f, 30f));
        UiParts.Diamond(end, "GemTop", 130f, UiParts.Centre, new Vector2(0f, 60f));
        // Uses the same constant that ChestButton pays out, so the sum shown and the sum paid
        // cannot drift apart.
        UiParts.ShadowedLabel(end, "Amount", KeyPanelController.BEST_PRIZE_MONEY.ToString(System.Globalization.CultureInfo.InvariantCulture), 80,
            Color.White, UiParts.Centre, new Vector2(240f, 100f), new Vector2(0f, -70f));
        // Starts hidden, and the controller gets the reference to show it when no item is on
        // offer.
        end.SceneObject.SetActive(false);
        controller.prizeEndGO = end.SceneObject;

        var ribbon = UiParts.Picture(area, "Ribbon", InterfaceSprites.Ribbon, UiParts.Top, new Vector2(660f, 172f), new Vector2(0f, -372f), P.Pink);
        UiParts.Localized(ribbon.Transform, "Title", TextName.BEST_PRIZE_TEXT, 64, Color.White, UiParts.Centre, new Vector2(420f, 90f), new Vector2(0f, 10f), depth: 5f);
    }

    // The chest's first child is the closed chest; the second the money it paid, whose second child is the amount.
    private static void Chest(Transform chests, string name, Vector2 at)
    {
        // The cell's picture is fully transparent and serves as the touch area: 280 by 240, which
        // leaves 20 between columns and 10 between rows.
        var cell = UiParts.Picture(chests, name, null, UiParts.Centre, ChestCell - new Vector2(20f, 10f), at, Color.Clear, raycast: true);
        // ChestButton.Awake adds its tap handler to this Button, so both must sit on the same
        // object.
        cell.SceneObject.AddComponent(new Button { TargetGraphic = cell, PressedScale = 0.92f });
        UiParts.Picture(cell.Transform, "Closed", InterfaceSprites.ChestClosed, UiParts.Centre, ChestSize, Vector2.Zero);

        var paid = UiParts.Node(cell.Transform, "Paid", UiParts.Centre, ChestSize, Vector2.Zero, UiParts.Centre);
        // Back gathers the pictures in a single child. Placed directly under Paid, they would push
        // the amount away from index 1, where ChestButton looks for its text.
        var back = UiParts.Node(paid, "Back", UiParts.Centre, ChestSize, Vector2.Zero, UiParts.Centre);
        UiParts.Picture(back, "Open", InterfaceSprites.ChestOpen, UiParts.Centre, ChestSize, Vector2.Zero);
        var pill = UiParts.Picture(back, "AmountPill", InterfaceSprites.Card, UiParts.Centre, new Vector2(196f, 76f), new Vector2(0f, -62f),
            P.Ink.WithAlpha(0.85f), sliced: true);
        pill.BorderScale = 0.45f;
        UiParts.Diamond(back, "Gem", 70f, UiParts.Centre, new Vector2(-62f, -60f));
        // Left empty here; ChestButton.ShowMoney writes the sum when the chest is opened.
        UiParts.Label(paid, "Amount", "", 54, Color.White, UiParts.Centre, new Vector2(110f, 70f), new Vector2(24f, -60f));
        // Only a money payout turns this on; a chest that gives the item leaves it hidden.
        paid.SceneObject.SetActive(false);

        // Comes after the Button and both children, because its Awake looks them up.
        cell.SceneObject.AddComponent<ChestButton>();
    }

    /// <summary>
    /// Builds the open-all button, hidden, and returns its transform for the controller to show and
    /// place. It borrows the video button's layout but turns off the badge and the gem.
    /// </summary>
    private static Transform OpenAll(Transform root, KeyPanelController controller)
    {
        var (button, _, label) = PanelParts.VideoButton(root, "OpenAllButton", UiParts.Bottom, new Vector2(640f, 170f), OpenAllAt, controller.OpenAllButton,
            badge: false, gem: false);
        // The updater sits on the first label but is given the whole array, so all layers of the
        // text change together.
        label[0].SceneObject.AddComponent(new TextUpdater { textName = TextName.OPEN_ALL_TEXT, texts = label });
        button.SceneObject.SetActive(false);
        return button.Transform;
    }

    /// <summary>
    /// Returns the button and not the area around it: the area stays active at ContinueAreaAt, and
    /// only the button inside starts hidden. A position set on the returned transform is therefore
    /// relative to the area.
    /// </summary>
    private static Transform Continue(Transform root, KeyPanelController controller)
    {
        var area = UiParts.Node(root, "ContinueArea", UiParts.Bottom, new Vector2(460f, 130f), ContinueAreaAt, UiParts.Centre);
        var button = UiParts.RaisedButton(area, "ContinueButton", P.Fail, UiParts.Centre, new Vector2(420f, 120f), Vector2.Zero, controller.ContinueButton);
        UiParts.Localized(button.Transform, "Label", TextName.CONTINUE_TEXT, 52, Color.White, UiParts.Centre, new Vector2(360f, 90f), new Vector2(0f, 8f), depth: 4f);
        button.SceneObject.SetActive(false);
        return button.Transform;
    }
}
