using ManeDash.Game.Interface.Localization;

namespace ManeDash.Game.Runner;

/// <summary>The praise steps; each indexes one entry of <see cref="LocalizationBase.VISUAL_FEEDBACK_TEXTS"/>.</summary>
public enum VisualFeedbackType
{
    Hair_Count_5 = 0,
    Hair_Count_10 = 1,
    Hair_Count_15 = 2,
    Hair_Count_20 = 3,
    Hair_Count_25 = 4,
}
