using System.Globalization;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Finish;

/// <summary>
/// One finish platform. Its number (<see cref="multiplierIndex"/>) is the money it pays; 0 marks the failure
/// platform. The furthest platform a hair bone touches is remembered by the game flow, and may become the high score,
/// which is kept in authored numbers.
/// </summary>
public sealed partial class FinishMultiplierIdentity : Behaviour
{
    public int multiplierIndex;
    public GameManager? gameManager;
    public CameraMovement? cameraMovement;
    public int defaultMultiplier;

    public const float NumberFlashScale = 1.45f;
    public const float NumberFlashTime = 0.12f;
    public const float NumberFlashPitchStep = 0.05f;

    private FinishController? finishController;

    /// <summary>The number on the platform: the text of its first child.</summary>
    public TextMesh? MyTextMesh { get; private set; }

    /// <summary>The stored high score equals this platform's number.</summary>
    public bool IsHighScoreMultiplier { get; private set; }

    private FinishController? Controller => finishController ? finishController : finishController = GetComponentInParent<FinishController>() ?? FinishController.instance;

    private static int FinishDiamondMultiplier =>
        RemoteManager.instance?.FinishDiamondMultiplier ?? RemoteManager.Service.GetInt(RemoteManager.FINISH_DIAMOND_MULTIPLIER, 1);

    private static bool AnimatableFinishCamera => RemoteManager.instance?.AnimatableFinishCamera ?? true;

    protected override void Start()
    {
        MyTextMesh = FirstChildText();
        gameManager = GameManager.instance;
        defaultMultiplier = multiplierIndex;
        IsHighScoreMultiplier = PrefManager.GetHighScore() == multiplierIndex;
        if (IsHighScoreMultiplier && multiplierIndex != 0)
        {
            // The marker covers this number; it keeps its authored value, so beating it is judged in authored numbers.
            SetText("");
            if (Controller?.HighScoreCanvas() is { } marker && MyTextMesh is not null)
                marker.Transform.Position = MyTextMesh.Transform.Position;
            if (Controller is { } controller)
                controller.lastHighScoreMultiplier = this;
        }
        else if (multiplierIndex != 0)
        {
            multiplierIndex *= FinishDiamondMultiplier;
            if (multiplierIndex != 0)
                SetText(multiplierIndex.ToString(CultureInfo.InvariantCulture));
            else
                FillFromTable();
        }
        else
        {
            FillFromTable();
        }
        cameraMovement = CameraMovement.instance;
    }

    /// <summary>Puts the high-score marker on this platform's number and shows it.</summary>
    public void SetHighScoreCanvasPosition()
    {
        MyTextMesh ??= FirstChildText();
        if (Controller?.HighScoreCanvas() is not { } marker)
            return;
        if (MyTextMesh is not null)
            marker.Transform.Position = MyTextMesh.Transform.Position;
        marker.SetActive(true);
    }

    /// <summary>The high-score state and the text again, after the finish may have stored a new high score.</summary>
    public void UpdateText()
    {
        gameManager ??= GameManager.instance;
        MyTextMesh ??= FirstChildText();
        int highScore = PrefManager.GetHighScore();
        IsHighScoreMultiplier = highScore == defaultMultiplier;
        if (defaultMultiplier != 0 && defaultMultiplier == highScore)
        {
            SetHighScoreCanvasPosition();
            SetText("");
        }
        else if (defaultMultiplier != 0)
        {
            SetText(multiplierIndex.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            FillFromTable();
        }
    }

    // A hair bone resting on the platform; a quick pass that only enters is counted too.
    protected override void OnTriggerEnter(Collider other) => ReachTest(other);

    protected override void OnTriggerStay(Collider other) => ReachTest(other);

    /// <summary>
    /// The hair reached this platform: tested once per level, and taken unless a platform paying more was reached
    /// before (an equal one replaces it).
    /// </summary>
    public void ReachTest(Collider other)
    {
        if (!other.CompareTag(TandrelUtil.HAIR_BONE))
            return;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        Reach();
    }

    /// <summary>
    /// Takes this platform as the one reached unless one paying more was reached before; once the finish has been
    /// decided nothing moves the payout any more, so a late sway of the hair cannot pay what the player was not shown.
    /// </summary>
    public void Reach()
    {
        gameManager ??= GameManager.instance;
        if (gameManager is null || gameManager.FinishDecided || gameManager.GameWinMoney > multiplierIndex)
            return;
        gameManager.SetLastMultiplier(this);
        if (PrefManager.GetHighScore() < defaultMultiplier && defaultMultiplier != 0)
            PrefManager.SetHighScore(defaultMultiplier);
        cameraMovement ??= CameraMovement.instance;
        if (multiplierIndex != 0 && AnimatableFinishCamera)
            cameraMovement?.CurrentOffset(this);
        if (multiplierIndex != 0)
            FlashNumber();
    }

    // The number the hair has just reached jumps out for a moment, with a note that climbs with the column.
    private void FlashNumber()
    {
        MyTextMesh ??= FirstChildText();
        if (MyTextMesh is null)
            return;
        var number = MyTextMesh.Transform;
        var scale = number.LocalScale;
        Tweens.Kill(number);
        number.DOScale(scale * NumberFlashScale, NumberFlashTime).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo)
            .SetUpdate(TweenClock.Fixed, ignoreTimeScale: true).OnComplete(() => number.LocalScale = scale);
        int step = Controller?.GetMultiplierIndex(this) ?? 0;
        gameManager?.PlayAudio(Interface.Audio.AudioType.Collect, 1f + NumberFlashPitchStep * step);
    }

    private TextMesh? FirstChildText() =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<TextMesh>() : null;

    private void SetText(string text)
    {
        if (MyTextMesh is not null)
            MyTextMesh.Text = text;
    }

    // The failure platform shows a word of the active language instead of a number.
    private void FillFromTable() => MyTextMesh?.SceneObject.GetComponent<TextUpdater>()?.UpdateText();
}
