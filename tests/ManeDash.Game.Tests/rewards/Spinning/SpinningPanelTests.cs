/*
 * Checks the spinning reward card, where an arrow swings over five multiplier zones and a video
 * pays the zone it stops on. Open finishes level 6 with a win and returns the card's controller
 * with the arrow already swinging. A video on the way freezes the arrow through
 * HasRewardedProcess, and OnRewardedComplete then pays the frozen zone. Without a video the arrow
 * swings on, and a skipped video or GetButton pays the plain money. Tests with another ad
 * behaviour replace the scene before Open.
 */
using System.Numerics;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Rewards.Spinning;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Tweening;
using ManeDash.Platform.UI;
using ManeDash.Game.Tests.Interface.Hud;

namespace ManeDash.Game.Tests.Rewards.Spinning;

public sealed class SpinningPanelTests : IDisposable
{
    private InterfaceScene scene = new(level: 6);

    public void Dispose() => scene.Dispose();

    private DynamicRewardedController Open(int money = 150)
    {
        scene.Load();
        scene.Finish(money);
        scene.Panel.ActivatePanel(true, 0f, false);
        scene.Test.Host.Frames(1);
        return scene.Spin;
    }

    [Fact]
    public void TheZonesTakeTheRemoteMultipliersAndTheClaimShowsThePlainMoney()
    {
        scene.Remote.Set(RemoteManager.DYNAMIC_REWARD_MULTPILERS, "2-4-6-4-2");
        // Set before Open, because the zone texts are filled in when the card opens. The five
        // numbers go to the zones in their order.
        var spin = Open(money: 150);

        Assert.Equal(["x2", "x4", "x6", "x4", "x2"], spin.multiplierTexts.Select(t => t.Content));
        Assert.Equal("150", spin.getButtonText!.Content);
        // The claim's amount is ready from the start, but the button itself stays hidden until its
        // delay is over.
        Assert.False(spin.getButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheArrowSwingsBetweenTheBordersAndTheLabelFollowsIt()
    {
        var spin = Open();
        var seen = new HashSet<int>();

        for (int i = 0; i < 120; i++)
        {
            scene.Test.Host.Frame();
            // Checked in each frame, so a swing that oversteps the border for a moment also fails.
            // The label must follow within the same frame, or the button would offer money for a
            // zone the arrow has left.
            Assert.InRange(spin.stopPoint, -spin.rotationBorder, spin.rotationBorder);
            seen.Add(spin.lastIndex);
            Assert.EndsWith("\n" + spin.rewardMoney, spin.dynamicRWButtonText!.Content);
        }

        // The 120 frames have to cover a full pass over the card, so that each of the five zones
        // is met. The set has no order of its own, hence the sorting.
        Assert.Equal([0, 1, 2, 3, 4], seen.Order());
    }

    [Fact]
    public void TheClaimGrowsInAfterTheLoseDelay()
    {
        var spin = Open();

        // Still hidden at 2.9 seconds, while at 3.3 it is visible and already grown to full size.
        scene.Seconds(2.9);
        Assert.False(spin.getButton!.SceneObject.ActiveSelf);
        scene.Seconds(0.4);
        Assert.True(spin.getButton.SceneObject.ActiveSelf);
        Assert.Equal(1f, spin.getButton.LocalScale.X, 3);
    }

    [Fact]
    public void AVideoOnTheWayFreezesTheArrowOnItsZoneAndTheWatchedVideoPaysIt()
    {
        scene.Dispose();
        scene = new InterfaceScene(level: 6);
        var spin = Open(money: 150);
        scene.Seconds(0.6);

        // Called directly in place of a video starting. The angle and zone are read straight after
        // it, and half a second later they must still hold, as the payout depends on them.
        spin.HasRewardedProcess();
        float frozen = spin.arrowPivotTransform!.LocalEulerAngles.Z;
        int zone = spin.lastIndex;
        scene.Seconds(0.5);

        Assert.Equal(frozen, spin.arrowPivotTransform.LocalEulerAngles.Z, 3);
        // The tween itself is stopped; if it only paused its effect, the arrow could move on while
        // the video plays.
        Assert.False(Tweens.IsTweening(DynamicRewardedController.TWEEN_ID));
        Assert.Same(scene.Flow.SpriteManager!.GetDynamicRewardSprite(zone), spin.baseImage!.Sprite);
        Assert.True(Color.TryParseHex(DynamicRewardMultiplier.CHOSEN_COLOR, out var chosen));
        Assert.Equal(chosen, spin.multiplierTexts[zone].Color);
        Assert.False(spin.dynamicRWButton!.GetComponent<Button>()!.Interactable);

        // The multiplier is read from the zone the arrow stopped on, so the test holds wherever
        // that is. A zone of 5 would give 150 x 5 = 750.
        int expected = 150 * spin.multiplierTexts[zone].GetComponent<DynamicRewardMultiplier>()!.Multiplier;
        spin.OnRewardedComplete();
        Assert.Equal(expected, PrefManager.GetMoney());
        Assert.Equal(["transaction level_completed_dynamic_claimx3"], scene.Transactions);
    }

    [Fact]
    public void PressingTheVideoButtonWithoutAVideoKeepsTheArrowSwinging()
    {
        scene.Dispose();
        scene = new InterfaceScene(AdBehaviour.Unavailable, level: 6);
        var spin = Open();
        scene.Seconds(0.5);

        spin.dynamicRWButton!.GetComponent<DynamicRWButton>()!.OnPointerDown(new ManeDash.Platform.UI.Events.PointerEventData());
        // Read after the press, so a different value 0.2 seconds later shows that the press did
        // not stop the swing.
        float before = spin.stopPoint;
        scene.Seconds(0.2);

        Assert.True(Tweens.IsTweening(DynamicRewardedController.TWEEN_ID));
        Assert.NotEqual(before, spin.stopPoint);
        Assert.True(scene.Canvas.toastCanvas!.ActiveSelf);
    }

    [Fact]
    public void ThePlainClaimPaysTheFinishMoneyUnmultiplied()
    {
        var spin = Open(money: 150);

        spin.GetButton();

        Assert.Equal(150, PrefManager.GetMoney());
        // Taking the plain money withdraws the video offer and locks the claim, so the same win
        // cannot be taken a second time by either button.
        Assert.False(spin.dynamicRWButton!.Parent!.SceneObject.ActiveSelf);
        Assert.False(spin.getButton!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void ASkippedVideoFallsBackToThePlainClaim()
    {
        scene.Dispose();
        scene = new InterfaceScene(AdBehaviour.Skip, level: 6);
        var spin = Open(money: 150);

        // Goes through the flow as the button would: the callback says whether a video is there,
        // and only then is the arrow frozen.
        scene.Flow.ShowRewardedAD(ADType.DynamicRewardButton, null, has => { if (has) spin.HasRewardedProcess(); });
        scene.Test.Host.Frames(3);

        Assert.Equal(150, PrefManager.GetMoney());
        Assert.Equal(["transaction level_completed"], scene.Transactions);
        // Only a few frames have passed, far less than the claim's delay, so the fallback itself
        // has brought the button to full size.
        Assert.Equal(Vector3.One, spin.getButton!.LocalScale);
    }
}
