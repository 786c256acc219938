namespace ManeDash.Platform.Animation;

/// <summary>A parameter declared on a controller; every animator playing it keeps its own value, starting from the default.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);
