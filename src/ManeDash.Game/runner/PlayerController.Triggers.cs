/*
 * Handles what the runner touches on the track. OnTriggerEnter sorts contacts by tag and switches
 * the collider off before acting, so one object is handled once. Hair pieces go through
 * CollectHair, which grows the hair, raises the sound's pitch through the shared streak, fills the
 * fever bar, may show praise and may change the colour. Lane items are taken off their holder and
 * worn, while the finish line and the fail triggers both lead to GameEnd.
 */
using System.Numerics;
using ManeDash.Game.Fever;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Obstacles.LaneItems;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Runner;

public sealed partial class PlayerController
{
    public const float CollectParticleLifetime = 1f;
    public static readonly Vector3 CollectParticleScale = new(2f, 2f, 2f);
    public const float HairPopScale = 1.12f;
    public const float HairPopTime = 0.08f;

    private readonly PickupStreak streak = new();

    protected override void OnTriggerEnter(Collider other)
    {
        // The body and the hair contacts may meet the same object in one step; a collider switched off here is done.
        if (!other.Enabled)
            return;
        switch (other.SceneObject.Tag)
        {
            case TandrelUtil.HAIR_ADDER:
                CollectHair(other);
                break;
            case TandrelUtil.ITEM_ON_LANE:
                TakeLaneItem(other);
                break;
            case TandrelUtil.CHEST_KEY:
                other.Enabled = false;
                gameManager?.PlayAudio(AudioType.ChestOpen);
                ChestKeyUI.instance?.StartKey();
                Haptic(HapticImpact.Medium);
                Destroy(other.SceneObject);
                break;
            case TandrelUtil.FINISH:
                other.Enabled = false;
                // The run is over: no fever past the line, and no button to start one.
                CanvasManager.instance?.FeverButtonControl(false);
                FeverController.instance?.CancelFever();
                other.SceneObject.Tag = TandrelUtil.UNTAGGED;
                FinishController.instance?.lastHighScoreMultiplier?.SetHighScoreCanvasPosition();
                if (gameManager is not null)
                    gameManager.ActiveStatus = GameStatus.Finish;
                // A win has no failure animation and no trigger to come back to, hence the empty
                // name and the null.
                GameEnd(true, "", null);
                break;
            case TandrelUtil.FAIL:
                other.Enabled = false;
                SceneObject.Tag = TandrelUtil.UNTAGGED;
                if (Body is { } body)
                    body.Velocity = Vector3.Zero;
                // The collider is passed on so that SecondChance can switch it on again and look
                // for a respawn point below it.
                GameEnd(false, TandrelUtil.FAIL, other);
                break;
        }
    }

    private void CollectHair(Collider piece)
    {
        piece.Enabled = false;
        CollectedTotalHairCount++;
        if (hair is not null)
        {
            var root = hair.Transform;
            particleManager?.GetParticle(ParticleType.HairCollectParticle, root.Position, CollectParticleScale, root.EulerAngles, null, CollectParticleLifetime);
            PopHair(root);
        }
        // The first piece plays at pitch 1, a second within 1.2 seconds at 1.06, and the rise
        // stops at 1.72 after twelve steps.
        gameManager?.PlayAudio(AudioType.Collect, streak.Take(SceneObject.Engine.Time.Time));
        hairBaseController?.AddHairBone();
        FeverBar.instance?.IncrementRushBar(1f);
        hairBaseController?.IncreamentCollectedHairCount();
        // A frequency of -1 means praise is off, which also keeps the division below from running
        // on an unusable step.
        if (visualFeedBackFrequency != -1 && hairBaseController is not null)
        {
            var longest = hairBaseController.GetLongestHairStrand();
            int length = longest.lastBoneIndex + (longest.hairController?.CollectedHairCount ?? 0);
            // Integer division turns the length into a step: with a frequency of 10, lengths 20 to
            // 29 all give index 2. It runs after the hair has grown, so the new piece is counted.
            VisualFeedBack(length / visualFeedBackFrequency);
        }
        Haptic(HapticImpact.Medium);

        var spray = piece.SceneObject.GetComponentInParent<HairColorSpray>();
        if (spray?.ColorSpray is { } colors)
        {
            // The first colour present wins, in the order rainbow, gradient, normal.
            SprayBase? record = (SprayBase?)colors.RainBowSpray ?? (SprayBase?)colors.GradientSpray ?? colors.Normal;
            if (record is not null)
                ApplySpray(record);
            LastSelectedHair = record;
        }
        // A piece that belongs to a spray takes the whole spray object with it; otherwise just the
        // piece goes.
        Destroy(spray?.SceneObject ?? piece.SceneObject);
    }

    // The hair swells for a moment with each piece: from its own scale, so quick pick-ups never pile the swell up.
    private void PopHair(Transform root)
    {
        Tweens.Kill(root);
        root.LocalScale = hairScale;
        // Two yoyo loops make one swell: 0.08 seconds up to 1.12 times the scale and 0.08 seconds
        // back, ending at hairScale.
        root.DOScale(hairScale * HairPopScale, HairPopTime).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }

    private void TakeLaneItem(Collider holder)
    {
        holder.Enabled = false;
        var holderObject = holder.SceneObject;
        // An empty holder has nothing to wear, so it goes without a sound.
        if (holderObject.Transform.ChildCount == 0)
        {
            Destroy(holderObject);
            return;
        }
        var accessory = holderObject.Transform.GetChild(0).SceneObject;
        // The clone suffix is removed because the character data is looked up by the plain item
        // name.
        string name = accessory.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        gameManager?.PlayAudio(AudioType.ChestOpen);
        var data = gameManager?.CharacterDataManager?.GetCharacterData(playerType + "_" + name);
        if (data is not null && SceneObject.Transform.FindDeepChild(data.parentName) is { } parent)
        {
            // A tween still running on the item would go on writing to its transform after Place
            // has set it.
            Tweens.Kill(accessory.Transform);
            if (activeAccessory)
                Destroy(activeAccessory);
            activeAccessory = accessory;
            if (gameManager is not null)
                gameManager.TakedOnLaneItem = accessory.GetComponent<ItemOnLane>();
            // The item itself is worn, not a copy, so it must leave the holder before the holder
            // is destroyed below. If no data or bone was found, it stays a child and goes with the
            // holder.
            Place(accessory, parent, data);
        }
        Destroy(holderObject);
    }

    /// <summary>
    /// The praise text for a hair length step (<see cref="LastFeedbackText"/>): it changes with every step the hair
    /// climbs, clamped to the last text, and never repeats the one before.
    /// </summary>
    private void VisualFeedBack(int index)
    {
        var texts = TandrelUtil.VISUAL_FEEDBACK_TEXTS;
        if (texts.Length == 0)
            return;
        // Long hair stays on the last text: with five texts, index 7 becomes 4.
        index = Math.Clamp(index, 0, texts.Length - 1);
        // Compares the text rather than the index, so further pieces within the same step show
        // nothing new.
        if (texts[index] == lastFeedbackText)
            return;
        lastFeedbackText = texts[index];
        if (head is not null)
            VisualFeedbackController.instance?.StartVisualEffect(lastFeedbackText, head);
    }

    private static void Place(SceneObject item, Transform parent, CharacterData data)
    {
        var t = item.Transform;
        // The parent comes first, since the pose and scale from the data are local to it; the item
        // is activated last, once it sits in place.
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = data.objectLocalPos;
        t.LocalEulerAngles = data.objectLocalRot;
        t.LocalScale = data.objectLocalScale;
        item.SetActive(true);
    }
}
