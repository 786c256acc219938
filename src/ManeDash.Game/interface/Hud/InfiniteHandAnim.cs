using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using UiText = ManeDash.Platform.UI.Text;

namespace ManeDash.Game.Interface.Hud;

/// <summary>The start screen's hint: a hand that traces the swipe loop over its picture until the run begins.</summary>
public sealed class InfiniteHandAnim : Singleton<InfiniteHandAnim>
{
    public const int TWEEN_ID = 100;
    public const float LOOP_TIME = 2.5f;

    public SceneObject? loopPathPoints;
    public Image? hand;
    public UiText[] swipeTexts = [];
    public Vector3[] loopPosPoint = [];
    public SceneObject? infinity;
    public bool callOnce = true;

    protected override void Awake()
    {
        ReadPoints();
        infinity?.SetActive(false);
    }

    public void PlayAnimation(bool active, HandAnims kind)
    {
        ReadPoints();
        if (kind == HandAnims.Infinty)
        {
            infinity?.SetActive(active);
            if (hand is not null && loopPosPoint.Length > 0)
            {
                var t = hand.Transform;
                t.Position = loopPosPoint[0];
                if (active)
                {
                    Tweens.Kill(TWEEN_ID);
                    // Traced in the hand's parent space, so a window resized mid-loop keeps the hand on the picture.
                    var local = Array.ConvertAll(loopPosPoint, p => t.Parent is { } parent ? parent.InverseTransformPoint(p) : p);
                    t.DOLocalPath(local, LOOP_TIME, PathType.Linear, PathMode.Full3D)
                        .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetId(TWEEN_ID);
                }
                else
                {
                    Tweens.Kill(TWEEN_ID);
                }
            }
        }
        SceneObject.SetActive(true);
        if (!active)
            Tweens.Kill(TWEEN_ID);
    }

    /// <summary>The run began: the hand stops and the loop picture goes.</summary>
    public void CloseAnim() => PlayAnimation(false, HandAnims.Infinty);

    // The loop is read from the points' places each time: the window may have been resized since the last read.
    private void ReadPoints()
    {
        if (loopPathPoints is null)
            return;
        var points = loopPathPoints.Transform.Children;
        loopPosPoint = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
            loopPosPoint[i] = points[i].Position;
    }
}
