/*
 * Checks the money stream that flies when a level ends: what it credits, what it reports, what it
 * draws and where it leads. Ready finishes level 2 with the given money, on top of the 40 already
 * held, and returns the scene's stream. Each test then calls MoneyFly and moves the clock on,
 * since the counter, the hiding and the reload come later than the call. A won stream leads to the
 * next level, a lost one to a retry.
 */
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Tests.Interface.Hud;

namespace ManeDash.Game.Tests.Rewards.Panels;

public sealed class MoneyStreamTests : IDisposable
{
    private readonly InterfaceScene scene = new(level: 2, money: 40);

    public void Dispose() => scene.Dispose();

    private MoneyParticle Ready(int money)
    {
        scene.Load();
        scene.Finish(money);
        scene.Panel.ActivatePanel(true, 0f, false);
        scene.Test.Host.Frames(1);
        return scene.Stream;
    }

    [Fact]
    public void OneStreamPerLoadCreditsOnceAndReportsOnce()
    {
        var stream = Ready(150);

        stream.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
        stream.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed_claimx3);
        scene.Seconds(0.5);
        // The second call comes at once and the third half a second later, yet only the first
        // counts: 40 + 150 = 190, with one transaction under the first call's event name.
        stream.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);

        Assert.True(stream.HasFlown);
        Assert.Equal(190, PrefManager.GetMoney());
        Assert.Equal(["transaction level_completed"], scene.Transactions);
    }

    [Fact]
    public void TwentyIconsFlyAndTheCounterCountsUpFromTheOldMoney()
    {
        var stream = Ready(150);

        stream.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
        scene.Seconds(2.1);

        Assert.Equal(stream.particleCount, stream.moneyParentObject!.Transform.ChildCount);
        Assert.Equal("0", stream.moneyParentObject.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal("190", scene.Canvas.moneyText!.Content);
        // The expected scale is picked by the current layout, so the check holds on a tablet as
        // well as on a phone.
        Assert.Equal(ScreenLayout.Current == ScreenKind.Tablet ? stream.DoScaleIpad : stream.DoScalePhone,
            stream.DoScale);
    }

    [Fact]
    public void TheStreamEndsByPuttingItselfAwayAndMovingToTheNextLevel()
    {
        var stream = Ready(150);

        stream.MoneyFly(true, EventInfoType.diamond, EventInfoType.level_completed);
        // The stream is still active at 3.4 seconds and gone by 3.6, which pins its end between
        // the two.
        scene.Seconds(3.4);
        Assert.True(stream.SceneObject.ActiveSelf);
        scene.Seconds(0.2);

        Assert.False(stream.SceneObject.ActiveSelf);
        scene.Test.FinishReload();
        Assert.Equal(3, PrefManager.GetLevel());
    }

    [Fact]
    public void ALostStreamEndsInARetry()
    {
        // With nothing won, only the false passed to MoneyFly decides the outcome: level 2 stays
        // and the flag goes from 0 to 1.
        var stream = Ready(0);
        PrefManager.SetForceQuit(0);

        stream.MoneyFly(false, EventInfoType.diamond, EventInfoType.level_completed);
        scene.Seconds(3.6);
        scene.Test.FinishReload();

        Assert.Equal(2, PrefManager.GetLevel());
        Assert.Equal(1, PrefManager.GetForceQuit());
    }
}
