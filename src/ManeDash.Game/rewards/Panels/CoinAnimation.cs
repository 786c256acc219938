using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>
/// A burst of coins for a payment inside a panel (a chest, the shop): the coins pop out to scatter points around the
/// start, pause, and fly to the money counter, which counts up once the last one lands.
/// </summary>
public sealed class CoinAnimation : Behaviour
{
    public const string COIN_POINTS = "CoinPoints";
    public const float POP_TIME = 0.1f;
    public const float SCATTER_PAUSE = 0.3f;
    public const float CLEAN_UP_DELAY = 0.25f;
    public const float KEY_PANEL_COUNT_TIME = 0.75f;

    public Template? coinTemplate;
    public Transform? targetTransform;
    public List<Transform> coinTransforms = [];
    public float lastScale = 0.5f;
    public int coinCount;
    public Transform? coinPath;
    public int reachedCoinCount;
    public Vector3 targetPosition;
    public GameManager? gameManager;

    /// <summary>What counts the money up when the coins are in; the chest panel's counter unless set.</summary>
    public Action? onArrived;

    public void AnimateCoin(Transform? startPoint)
    {
        gameManager ??= GameManager.instance;
        coinPath = Transform.Find(COIN_POINTS);
        // Copied before any coin exists: the coins are instantiated under this same parent, and a
        // live child list would count them as scatter points.
        coinTransforms = coinPath is null ? [] : [.. coinPath.Children];
        coinCount = coinTransforms.Count;
        // Read before the move below, so without a target the coins fly to where this object
        // stood, not to the start point.
        targetPosition = targetTransform?.Position ?? Transform.Position;
        gameManager?.PlayAudio(AudioType.ChestDiamondEarn);
        reachedCoinCount = 0;
        if (startPoint is not null)
            Transform.Position = startPoint.Position;
        // With nothing to fly, the counter still has to update and the object still has to go, so
        // the end runs at once.
        if (coinTemplate is null || coinPath is null || coinCount == 0)
        {
            Finish();
            return;
        }

        var random = SceneObject.Engine.Random;
        var points = new List<Transform>(coinTransforms);
        for (int i = 0; i < coinCount; i++)
        {
            var coin = coinTemplate.Instantiate(coinPath);
            var t = coin.Transform;
            t.LocalPosition = Vector3.Zero;
            float authored = t.LocalScale.X;
            t.LocalScale = Vector3.Zero;
            // Every coin takes a scatter point of its own.
            int pick = random.Range(0, points.Count);
            var scatter = points[pick].Position;
            points.RemoveAt(pick);
            // Shared by the last scaling and the flight so both end together; a coin's whole trip
            // takes about 1.05 to 1.8 seconds.
            float home = random.Range(0.5f, 1f);
            Tweens.Sequence()
                .Append(t.DOScale(authored, POP_TIME).SetEase(Ease.Linear))
                .Append(t.DOMove(scatter, random.Range(0.15f, 0.4f)).SetEase(Ease.Linear))
                .AppendInterval(SCATTER_PAUSE)
                .Append(t.DOScale(lastScale, home).SetEase(Ease.OutSine))
                .Join(t.DOMove(targetPosition, home).SetEase(Ease.OutSine))
                .SetTarget(t)
                .OnComplete(() => Reached(coin));
        }
    }

    private void Reached(SceneObject coin)
    {
        EngineObject.Destroy(coin);
        reachedCoinCount++;
        if (reachedCoinCount >= coinCount)
            Finish();
    }

    private void Finish()
    {
        if (onArrived is not null)
            onArrived();
        else
            KeyPanelController.instance?.UpdateMoneyUI(KEY_PANEL_COUNT_TIME, 0f);
        EngineObject.Destroy(SceneObject, CLEAN_UP_DELAY);
    }
}
