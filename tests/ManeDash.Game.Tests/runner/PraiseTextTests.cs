/*
 * Plays a level with two groups of hair pieces and follows the praise text through its life: it
 * appears over the head, rises and fades, is cut short by the next step and at last disappears.
 * The level is driven by the runner's position and the fading by host time, so the order of runs
 * and waits matters. Screen positions are compared because the text lives in the interface while
 * the head lives in the world.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Sprays;
using ManeDash.Game.Tests.Flow;

namespace ManeDash.Game.Tests.Runner;

public sealed class PraiseTextTests
{
    private static HairPiece Piece(int i, float z) => new()
    {
        Name = "Hair" + i,
        Position = new Vector3(0f, HairPiece.Height, z),
        ColorType = PieceColorType.Normal,
        NormalHairName = HairColorGroupType.Group2,
    };

    [Fact]
    public void PraiseRisesOverTheHeadInTheActiveLanguageFadesAndANewStepCutsTheLastOneShort()
    {
        // The pieces stand at z 8, 9.5 and 11, then at 30, 31.5 and 33. With a step of 2, praise
        // is due at the second piece (z 9.5) and at the fourth (z 30), which is why the runs stop
        // at 11.6 and 30.6.
        var pieces = Enumerable.Range(0, 3).Select(i => Piece(i, 8f + i * 1.5f))
            .Concat(Enumerable.Range(3, 3).Select(i => Piece(i, 30f + (i - 3) * 1.5f)));
        using var game = new OwnLevelGame(OwnLevelGame.Straight(120f, [], [.. pieces]),
            r => r.Set(RemoteManager.VISUAL_FEEDBACK_ACTIVE, true).Set(RemoteManager.VISUAL_FEEDBACK_HAIR_FREQEUNCY, 2));
        var praise = VisualFeedbackController.instance!;
        Assert.Equal(0f, praise.Alpha);
        game.StartRun();

        game.RunTo(11.6f);
        game.Host.Frames(2);
        var texts = TandrelUtil.VISUAL_FEEDBACK_TEXTS;
        string first = praise.Text;
        Assert.Contains(first, texts);
        // The first entry of the list is not expected as praise.
        Assert.NotEqual(texts[0], first);
        Assert.Equal(game.Player.LastFeedbackText, first);
        Assert.True(praise.Alpha > 0.8f);
        float shownAt = praise.holder!.LocalPosition.Y;

        game.Host.Seconds(1);
        Assert.True(praise.holder.LocalPosition.Y > shownAt + 40f, "rising");
        // The lower bound matters as much as the upper: the text must still be visible, or the
        // next step would have nothing to cut short.
        Assert.InRange(praise.Alpha, 0.05f, 0.8f);

        // The next step comes before the first has faded: it starts again at the head, at full strength.
        game.RunTo(30.6f);
        game.Host.Frames(2);
        Assert.NotEqual(first, praise.Text);
        Assert.Contains(praise.Text, texts);
        Assert.True(praise.Alpha > 0.8f);
        var head = Platform.Rendering.Camera.Main!.WorldToScreenPoint(game.Player.Head!.Position + VisualFeedbackController.AboveHead);
        Assert.True(MathF.Abs(praise.holder.Position.Y - head.Y) < 20f, $"back at the head: {praise.holder.Position.Y:0} against {head.Y:0}");

        game.Host.Seconds(2.2);
        Assert.Equal(0f, praise.Alpha);
    }
}
