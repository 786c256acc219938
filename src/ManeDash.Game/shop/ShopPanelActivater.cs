using ManeDash.Game.Flow;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Shop;

/// <summary>Shows and hides the shop panel, and opens it on one item (a prize won in the showroom or a chest).</summary>
public sealed class ShopPanelActivater : Singleton<ShopPanelActivater>
{
    public SceneObject[] panels = [];
    public SceneObject? activePanel;

    protected override void Awake()
    {
        foreach (var panel in panels)
            panel.SetActive(false);
        // One layout serves every screen: the canvas letterboxes it.
        activePanel ??= panels.Length > 0 ? panels[0] : null;
    }

    public void ActivatePanel(bool active) => activePanel?.SetActive(active);

    public void ProcessToShop(OpenInfo openInfo)
    {
        ActivatePanel(true);
        activePanel?.GetComponent<ShopController>()?.OpenActiveItemPanel(openInfo.shopType, openInfo.name);
    }
}
