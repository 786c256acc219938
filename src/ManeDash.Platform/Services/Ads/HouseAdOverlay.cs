using System.Globalization;
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Platform.UI.Sprites;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Platform.Services.Ads;

/// <summary>
/// The full-screen view of one interstitial or rewarded video: a dimmed screen with a card advertising the house game
/// (picture, title, rating, a play button), a countdown ring at the top right and the close cross. An interstitial's
/// cross appears when the countdown ends; a rewarded video's is there from the start at the top left (closing then
/// forfeits the reward) and moves to the ring's place once the reward is earned.
/// </summary>
public sealed class HouseAdOverlay
{
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 CornerInset = new(100f, -100f);

    private readonly SceneObject ring;
    private readonly Image ringFill;
    private readonly UiText ringNumber;
    private readonly UiText status;
    private readonly Image? progress;
    private readonly RectTransform play;
    private readonly RectTransform closeRect;
    private readonly AdCaptions captions;

    public HouseAdOverlay(Transform parent, AdFormat format, AdCaptions captions, Action onClose)
    {
        Format = format;
        this.captions = captions;
        var ui = UiSystem.For(parent.SceneObject.Engine);
        Sprite Builtin(string name) => ui.Sprites.Get(name);

        Root = UiObjects.CreateStretched(format == AdFormat.Rewarded ? "RewardedAd" : "InterstitialAd", parent);
        // An opaque backdrop that takes every touch: nothing under the ad shows or can be pressed.
        UiObjects.CreateStretched("Backdrop", Root.Transform).AddComponent(new Image { Color = HouseAdArt.Night });

        HouseAdUi.Label(Root.Transform, "Sponsor", new Vector2(0.5f, 1f), new Vector2(700f, 60f), new Vector2(0f, -100f),
            AdCaptions.Lines(format == AdFormat.Rewarded ? captions.RewardedVideo : captions.Sponsored), 36, Color.White.WithAlpha(0.7f), bold: true);

        var card = HouseAdUi.Picture(Root.Transform, "Card", Centre, new Vector2(920f, 1360f), new Vector2(0f, -10f),
            Builtin(BuiltInSprites.RoundedRect), Color.White, sliced: true, raycast: true);
        card.BorderScale = 1.5f;
        var cardT = card.Transform;
        var top = new Vector2(0.5f, 1f);
        var picture = HouseAdUi.Picture(cardT, "Picture", top, new Vector2(840f, 840f), new Vector2(0f, -460f),
            HouseAdArt.Get(ui, HouseAdArt.Picture), Color.White);
        var badge = HouseAdUi.Picture(picture.Transform, "AdBadge", TopLeft, new Vector2(110f, 56f), new Vector2(85f, -50f),
            Builtin(BuiltInSprites.Pill), HouseAdArt.Badge, sliced: true);
        HouseAdUi.FitWidth(HouseAdUi.Caption(badge.Transform, AdCaptions.Lines(captions.Ad), 34, HouseAdArt.Ink), 110f, 32f, leftEdge: 30f);

        HouseAdUi.Label(cardT, "Title", top, new Vector2(840f, 110f), new Vector2(0f, -960f), HouseAdArt.GameTitle, 88, HouseAdArt.Ink, bold: true);
        HouseAdUi.Label(cardT, "Tagline", top, new Vector2(840f, 60f), new Vector2(0f, -1045f), AdCaptions.Lines(captions.Tagline), 42, HouseAdArt.Muted);
        for (int i = 0; i < 5; i++)
            HouseAdUi.Picture(cardT, $"Star {i}", top, new Vector2(52f, 52f), new Vector2(-150f + i * 58f, -1115f),
                Builtin(BuiltInSprites.Star), HouseAdArt.Badge);
        HouseAdUi.Label(cardT, "Rating", top, new Vector2(160f, 52f), new Vector2(200f, -1115f), "4.8", 40, HouseAdArt.Ink, bold: true);

        var button = HouseAdUi.Picture(cardT, "Play", new Vector2(0.5f, 0f), new Vector2(600f, 140f), new Vector2(0f, 105f),
            Builtin(BuiltInSprites.Pill), HouseAdArt.Go, sliced: true);
        HouseAdUi.Caption(button.Transform, AdCaptions.Lines(captions.PlayFree), 60, Color.White);
        play = button.RectTransform;

        // The countdown: a ring that empties clockwise from the top, with the seconds left in its middle.
        ring = UiObjects.Create("Countdown", Root.Transform, TopRight, new Vector2(140f, 140f), new Vector2(-CornerInset.X, CornerInset.Y));
        HouseAdUi.Picture(ring.Transform, "Track", Centre, new Vector2(140f, 140f), Vector2.Zero, Builtin(BuiltInSprites.Circle), HouseAdArt.Night.WithAlpha(0.6f));
        HouseAdUi.Picture(ring.Transform, "TrackRing", Centre, new Vector2(140f, 140f), Vector2.Zero, Builtin(BuiltInSprites.Ring), Color.White.WithAlpha(0.2f));
        ringFill = HouseAdUi.Picture(ring.Transform, "Fill", Centre, new Vector2(140f, 140f), Vector2.Zero, Builtin(BuiltInSprites.Ring), HouseAdArt.Accent);
        ringFill.Type = ImageType.Filled;
        ringFill.FillMethod = FillMethod.Radial360;
        ringFill.FillOrigin = 2;
        ringNumber = HouseAdUi.Caption(ring.Transform, "", 56, Color.White);

        var close = UiObjects.Create("Close", Root.Transform, TopLeft, new Vector2(120f, 120f), CornerInset);
        close.AddComponent(new Image { Sprite = HouseAdArt.Get(ui, HouseAdArt.Close), Color = Color.White });
        CloseButton = close.AddComponent<Button>();
        CloseButton.OnClick.AddListener(onClose);
        closeRect = close.Rect();

        status = HouseAdUi.Label(Root.Transform, "Status", Centre, new Vector2(1000f, 70f), new Vector2(0f, -745f), "", 40, Color.White, bold: true);
        if (format == AdFormat.Rewarded)
        {
            HouseAdUi.Picture(Root.Transform, "Timeline", Centre, new Vector2(760f, 18f), new Vector2(0f, -815f),
                Builtin(BuiltInSprites.Pill), Color.White.WithAlpha(0.2f), sliced: true).BorderScale = 0.14f;
            progress = HouseAdUi.Picture(Root.Transform, "Watched", Centre, new Vector2(760f, 18f), new Vector2(0f, -815f),
                Builtin(BuiltInSprites.White), HouseAdArt.Accent);
            progress.Type = ImageType.Filled;
            progress.FillMethod = FillMethod.Horizontal;
        }
        else
        {
            // An interstitial's cross takes the ring's place when the countdown ends.
            closeRect.AnchorMin = closeRect.AnchorMax = TopRight;
            closeRect.AnchoredPosition = new Vector2(-CornerInset.X, CornerInset.Y);
            close.SetActive(false);
        }
    }

    public AdFormat Format { get; }

    public SceneObject Root { get; }

    /// <summary>The cross: skips a rewarded video still playing, and closes an ad whose countdown has ended.</summary>
    public Button CloseButton { get; }

    public bool IsAlive => Root;

    /// <summary>Brings the view to <paramref name="elapsed"/> real seconds of an ad <paramref name="length"/> long.</summary>
    public void Show(float elapsed, float length, double clock)
    {
        float left = Math.Max(length - elapsed, 0f);
        bool done = left <= 0f;
        ringFill.FillAmount = length > 0f ? left / length : 0f;
        ringNumber.Content = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        ring.SetActive(!done);
        play.VisualScale = 1f + 0.04f * MathF.Sin((float)clock * 5f);

        if (Format == AdFormat.Rewarded)
        {
            progress!.FillAmount = length > 0f ? Math.Min(elapsed / length, 1f) : 1f;
            status.Content = AdCaptions.Lines(done ? captions.RewardUnlocked : captions.RewardPending);
            closeRect.AnchorMin = closeRect.AnchorMax = done ? TopRight : TopLeft;
            closeRect.AnchoredPosition = done ? new Vector2(-CornerInset.X, CornerInset.Y) : CornerInset;
            CloseButton.TargetGraphic!.Alpha = done ? 1f : 0.55f;
        }
        else
        {
            status.Content = AdCaptions.Lines(done ? captions.ThanksForWatching : captions.ClosesSoon);
            CloseButton.SceneObject.SetActive(done);
        }
    }

    public void Destroy() => EngineObject.Destroy(Root);
}
