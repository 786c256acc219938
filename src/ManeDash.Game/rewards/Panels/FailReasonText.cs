using ManeDash.Game.Interface.Localization;

namespace ManeDash.Game.Rewards.Panels;

/// <summary>The fail card's line for each <see cref="FailReason"/>.</summary>
public static class FailReasonText
{
    public static TextName Of(FailReason reason) => reason switch
    {
        FailReason.Fell => TextName.FAIL_REASON_FELL_TEXT,
        FailReason.Hit => TextName.FAIL_REASON_HIT_TEXT,
        _ => TextName.FAIL_REASON_HAIR_TEXT,
    };
}
