using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Settings;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Rewards.LongHair;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Purchases;
using ManeDash.Game.Services.Review;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Shop;
using ManeDash.Game.Showroom;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Interface.Hud;

/// <summary>
/// Builds the screen-space interface of the "Main" scene on the 1080 × 1920 canvas: the heads-up display with its
/// <see cref="CanvasManager"/>, the key strip, the gift and level bars, the level-end canvas, the chest panel, the shop and the showroom
/// with their preview stages, and the toast; and gives the sprite and audio managers the
/// interface's pictures and sounds.
/// </summary>
public static class InterfaceBuilder
{
    public const int SortingOrder = 0;

    public static CanvasManager Build()
    {
        var engine = Engine.Current;
        var sprites = UiSystem.For(engine).Sprites;
        InterfaceSprites.AddTo(sprites);
        foreach (var manager in GameContent.Managers(engine))
        {
            if (manager is SpriteManager spriteManager)
                InterfaceSprites.FillSpriteManager(spriteManager, sprites);
            else if (manager is AudioManager audio)
                InterfaceSounds.AddTo(audio);
        }

        var hud = new SceneObject("Canvas", new RectTransform());
        hud.AddComponent(new UiCanvas { SortingOrder = SortingOrder });
        var canvasManager = hud.AddComponent<CanvasManager>();
        hud.AddComponent<PlayButton>();
        HudBuilder.Build(hud.Transform, canvasManager);
        KeyStripBuilder.Build(hud.Transform);
        GiftBarBuilder.Build(hud.Transform, canvasManager);
        GameEndBuilder.Build(canvasManager, canvasManager.moneyArea?.Transform.Find("MoneyIcon"));
        // Over the level-end canvas: the chest panel opens instead of the win card and leads to it.
        ChestPanelBuilder.Build(canvasManager);
        LongHairButtonBuilder.Build(hud.Transform, canvasManager);
        NoAdsButtonBuilder.Build(hud.Transform, canvasManager);
        SettingsBuilder.Build(hud.Transform);
        PauseBuilder.Build();
        // Over the level-end and chest panels: both lead to it; the showroom, over it, opens it beneath itself.
        var stages = new SceneObject("PreviewStages");
        ShopPanelBuilder.Build(canvasManager, stages.Transform);
        ShowroomPanelBuilder.Build(canvasManager, stages.Transform);
        ToastBuilder.Build(canvasManager);
        return canvasManager;
    }
}
