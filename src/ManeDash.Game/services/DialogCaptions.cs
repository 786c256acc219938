using ManeDash.Game.Flow;
using ManeDash.Game.Services.Review;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Services.Purchases;
using ManeDash.Platform.Services.Review;

namespace ManeDash.Game.Services;

/// <summary>
/// The review prompt and the purchase sheet speak the player's language: their words come from the active language
/// table, as the ads' do. A text the table lacks stays in English rather than blank.
/// </summary>
public static class DialogCaptions
{
    /// <summary>
    /// Hands the active table's words to the review prompt and the local store, when they are there, and has the prompt's
    /// Rate show the store page's address when it cannot be opened.
    /// </summary>
    public static void HandOver(Engine engine)
    {
        if (engine.Services.Find<ReviewDialogService>() is { } review)
        {
            review.Captions = Review();
            review.OpenFailed = url => StorePage.ShowUnopened(url);
        }
        if (engine.Services.Find<LocalStoreService>() is { } store)
            store.Captions = PurchaseSheet();
    }

    public static ReviewCaptions Review()
    {
        var english = ReviewCaptions.English;
        return new ReviewCaptions
        {
            Title = Or(TandrelUtil.REVIEW_TITLE_TEXT, english.Title),
            Body = Or(TandrelUtil.REVIEW_BODY_TEXT, english.Body),
            Rate = Or(TandrelUtil.REVIEW_RATE_TEXT, english.Rate),
            Later = Or(TandrelUtil.REVIEW_LATER_TEXT, english.Later),
            Never = Or(TandrelUtil.REVIEW_NEVER_TEXT, english.Never),
        };
    }

    public static PurchaseSheetCaptions PurchaseSheet()
    {
        var english = PurchaseSheetCaptions.English;
        return new PurchaseSheetCaptions
        {
            Title = Or(TandrelUtil.NO_AD_SHEET_TITLE_TEXT, english.Title),
            Body = Or(TandrelUtil.NO_AD_SHEET_BODY_TEXT, english.Body),
            Cancel = Or(TandrelUtil.NO_AD_SHEET_CANCEL_TEXT, english.Cancel),
            Buy = Or(TandrelUtil.NO_AD_SHEET_BUY_TEXT, english.Buy),
        };
    }

    private static string Or(string text, string fallback) => text.Length > 0 ? text.Replace(';', '\n') : fallback;
}
