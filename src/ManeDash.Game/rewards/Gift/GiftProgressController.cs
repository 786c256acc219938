using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Runner;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Gift;

/// <summary>
/// The start screen's gift bar: one node per level of the current gift cycle, from its first level to the gift's, the
/// done ones ticked and the one about to be played marked. The run's start shrinks it away for the level bar.
/// </summary>
public sealed class GiftProgressController : Singleton<GiftProgressController>
{
    public const int FULL_PERIOD = 5;
    public const float NODE_PITCH = 150f;
    public const float BG_NARROWING = 0.25f;
    public const float CLOSE_TIME = 0.2f;

    public bool isGiftLevel;
    public Image? giftImage;
    public RectTransform? bgImage;
    public UiText? giftText;
    public List<SceneObject> nodes = [];
    public Sprite?[] firstNodeTextures = new Sprite?[2];
    public Sprite?[] undoneNodeTextures = new Sprite?[2];
    public Sprite? currentTexture;
    public Sprite? doneTexture;
    public int currentProgress;
    public int giftLevelPeriod = FULL_PERIOD;

    protected override void Start()
    {
        giftLevelPeriod = GiftProgressAnimation.Period;
        if (giftLevelPeriod != FULL_PERIOD)
        {
            for (int i = giftLevelPeriod; i < FULL_PERIOD && nodes.Count > 2; i++)
            {
                Destroy(nodes[1]);
                nodes[1].SetActive(false);
                nodes.RemoveAt(1);
                if (bgImage is not null)
                    bgImage.LocalScale = bgImage.LocalScale with { X = bgImage.LocalScale.X - BG_NARROWING };
            }
            if (PrefManager.GetGiftProgress() >= giftLevelPeriod)
                PrefManager.SetGiftProgress(giftLevelPeriod - 1);
        }
        // The nodes left stand evenly about the bar's middle, as the layout of a shorter cycle puts them.
        for (int i = 0; i < nodes.Count; i++)
            if (nodes[i].Transform is RectTransform rect)
                rect.AnchoredPosition = new Vector2((i - (nodes.Count - 1) * 0.5f) * NODE_PITCH, rect.AnchoredPosition.Y);

        int p = currentProgress = PrefManager.GetGiftProgress();
        int n = nodes.Count;
        if (p == 0)
        {
            SetPicture(0, firstNodeTextures[0]);
            for (int i = 1; i < n - 1; i++)
                SetPicture(i, undoneNodeTextures[0]);
            SetPicture(n - 1, undoneNodeTextures[1]);
        }
        else
        {
            SetPicture(0, firstNodeTextures[1]);
            for (int i = 1; i < p && i < n; i++)
                SetPicture(i, doneTexture);
            if (p < n)
                SetPicture(p, currentTexture);
            else
                isGiftLevel = true;
        }
        int level = PrefManager.GetLevel();
        for (int i = 0; i < n; i++)
            if (nodes[i].Transform.ChildCount > 0 && nodes[i].Transform.GetChild(0).SceneObject.GetComponent<UiText>() is { } label)
                label.Content = (level - p + i).ToString(CultureInfo.InvariantCulture);
        if (giftText is not null)
            giftText.Content = PrefManager.GetGiftLevel().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The run started: the bar shrinks away and the level bar takes its place.</summary>
    public void CloseGiftBar()
    {
        // The level bar comes once the shrink is over, when the runner is already on its way: it measures from here.
        float? start = PlayerController.instance is { } player && player ? player.Transform.Position.Z : null;
        Transform.DOKill();
        Transform.DOScale(Vector3.Zero, CLOSE_TIME).SetEase(Ease.Linear).OnComplete(() =>
        {
            CanvasManager.instance?.ActivateLevelBar(true);
            if (start is { } z)
                LevelBarController.instance?.SetRunStart(z);
            Destroy(SceneObject);
        });
    }

    private void SetPicture(int node, Sprite? sprite)
    {
        if (node >= 0 && node < nodes.Count && sprite is not null && nodes[node].GetComponent<Image>() is { } image)
            image.Sprite = sprite;
    }
}
