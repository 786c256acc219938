namespace ManeDash.Platform.Animation;

/// <summary>One test of a transition; a transition is taken when all its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
