using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services.Dialogs;

namespace ManeDash.Platform.Services.Review;

/// <summary>
/// The desktop review prompt: a dialog over the game with "Rate", "Later" and "Never". Rate opens the store page with
/// the URL opener; Rate and Never are remembered in the key-value store ("ReviewPromptAnswer"), and such a player is
/// not asked again. Without a window (headless) <see cref="AutoAnswer"/> answers, or the prompt just counts as shown.
/// </summary>
public sealed class ReviewDialogService : IReviewService
{
    public const string StepName = "ReviewPrompt";
    public const string AnswerKey = "ReviewPromptAnswer";

    private readonly Engine engine;
    private readonly bool drawn;
    private readonly List<Action> pending = [];
    private readonly List<Action> running = [];

    public ReviewDialogService(Engine engine, bool drawn)
    {
        this.engine = engine;
        this.drawn = drawn;
        engine.AddSystem(EnginePhase.FrameClock, StepName, Step);
    }

    public string? StorePage { get; set; }

    /// <summary>The prompt's words; the game sets them from the active language.</summary>
    public ReviewCaptions Captions { get; set; } = ReviewCaptions.English;

    /// <summary>Answers for the player when nothing is drawn.</summary>
    public ReviewAnswer? AutoAnswer { get; set; }

    public int Shown { get; private set; }

    /// <summary>Called with the store page when Rate was chosen but the URL opener could not open it.</summary>
    public Action<string>? OpenFailed { get; set; }

    public ServiceDialog? Dialog { get; private set; }

    public static ReviewDialogService Register(Engine engine, bool drawn)
    {
        var service = new ReviewDialogService(engine, drawn);
        engine.Services.Register<IReviewService>(service);
        engine.Services.Register(service);
        return service;
    }

    public void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done)
    {
        string? page = StorePage;
        Post(() =>
        {
            if (string.IsNullOrWhiteSpace(page))
                done(null, ReviewErrorCode.NoStorePage);
            else
                done(new ReviewInfo(page), ReviewErrorCode.NoError);
        });
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> done)
    {
        Post(() =>
        {
            // As on phones, the prompt's own rules decide whether it shows; the game learns nothing of the answer.
            if (engine.Store.HasKey(AnswerKey) || Dialog is { IsAlive: true })
            {
                done(ReviewErrorCode.NoError);
                return;
            }
            Shown++;
            if (drawn)
            {
                var words = Captions;
                Dialog = ServiceDialog.Show(engine, "ReviewPrompt", words.Title, words.Body,
                    (words.Rate, true, () => Answer(ReviewAnswer.Rate, info)),
                    (words.Later, false, () => Answer(ReviewAnswer.Later, info)),
                    (words.Never, false, () => Answer(ReviewAnswer.Never, info)));
            }
            else if (AutoAnswer is ReviewAnswer answer)
                Answer(answer, info);
            done(ReviewErrorCode.NoError);
        });
    }

    private void Answer(ReviewAnswer answer, ReviewInfo info)
    {
        switch (answer)
        {
            case ReviewAnswer.Rate:
                engine.Store.SetString(AnswerKey, "rated");
                if (engine.Services.Find<IUrlOpener>()?.Open(info.StorePage) != true)
                    OpenFailed?.Invoke(info.StorePage);
                break;
            case ReviewAnswer.Never:
                engine.Store.SetString(AnswerKey, "never");
                break;
        }
    }

    private void Step()
    {
        running.AddRange(pending);
        pending.Clear();
        foreach (var action in running)
            action();
        running.Clear();
    }

    private void Post(Action action) => pending.Add(action);
}
