/*
 * Shows a simple result card: Awake hides it, ActivatePanel reveals the parts that fit the
 * outcome, and the two button methods pass control to GameManager.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Runner;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>A plain victory or defeat card with a next or a retry button; the level-end flow uses the richer panels instead.</summary>
public sealed class GameWinPanel : Singleton<GameWinPanel>
{
    public const float CONFETTI_DELAY = 0.5f;

    public Image? cupImage;
    public UiText? earnedMoneyText;
    public SceneObject? victoryText;
    public SceneObject? defeatText;
    public SceneObject? cupConfetti;
    public SceneObject? nextButton;
    public SceneObject? reTryButton;
    public SceneObject? lightLoopParticle;
    public SceneObject? allPart;
    public float moneyGOScale = 1f;
    public GameManager? gameManager;

    protected override void Awake()
    {
        if (Transform.ChildCount > 0)
        {
            // The first child replaces whatever allPart held; with no children, an assigned
            // allPart is kept and left as it is.
            allPart = Transform.GetChild(0).SceneObject;
            allPart.SetActive(false);
        }
        victoryText?.SetActive(false);
        defeatText?.SetActive(false);
    }

    /// <summary>Opens on the result of the run: a runner that reached the finish won.</summary>
    public void ActivatePanel()
    {
        gameManager ??= GameManager.instance;
        // With no PlayerController present, the result counts as a win.
        bool won = PlayerController.instance?.IsGameFinish ?? true;
        allPart?.SetActive(true);
        nextButton?.SetActive(won);
        reTryButton?.SetActive(!won);
        victoryText?.SetActive(won);
        defeatText?.SetActive(!won);
        // The confetti follows the card by half a second and belongs to wins only.
        if (won && cupConfetti is { } confetti)
            Invoke(() => confetti.SetActive(true), CONFETTI_DELAY);
    }

    public void NextButton()
    {
        // Hidden before the level change is requested, so the button cannot be pressed again
        // meanwhile.
        nextButton?.SetActive(false);
        (gameManager ?? GameManager.instance)?.NextLevel();
    }

    public void ReTryButton()
    {
        (gameManager ?? GameManager.instance)?.RestartLevel();
        reTryButton?.SetActive(false);
    }
}
