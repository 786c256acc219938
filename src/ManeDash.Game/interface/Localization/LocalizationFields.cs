using System.Reflection;

namespace ManeDash.Game.Interface.Localization;

/// <summary>The text fields of <see cref="LocalizationBase"/> by key, in declaration order (the tables' key order).</summary>
internal static class LocalizationFields
{
    public const string FeedbackKey = nameof(LocalizationBase.VISUAL_FEEDBACK_TEXTS);

    public static readonly IReadOnlyDictionary<string, FieldInfo> Texts = typeof(LocalizationBase)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(string))
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>Every key of a table, the praise list last.</summary>
    public static readonly IReadOnlyList<string> AllKeys = typeof(LocalizationBase)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(f => f.MetadataToken)
        .Select(f => f.Name)
        .ToArray();
}
