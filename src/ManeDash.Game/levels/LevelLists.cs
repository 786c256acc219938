using System.Globalization;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;

namespace ManeDash.Game.Levels;

/// <summary>The level-order and key-level lists ("1-2-3") and the index held in a level asset's name ("Level12").</summary>
public static class LevelLists
{
    /// <summary>
    /// The decimal indexes of a "-" list, in order; an empty text is an empty list. An entry that is not a decimal
    /// integer is logged and skipped, so one typo in the remote console does not stop every level from loading.
    /// </summary>
    public static List<int> ParseIndexes(string list, string listName)
    {
        var indexes = new List<int>();
        if (string.IsNullOrWhiteSpace(list))
            return indexes;
        foreach (var entry in list.Split('-'))
        {
            if (int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                indexes.Add(index);
            else
                Log.PlatformError($"The {listName} \"{list}\" holds \"{entry}\", which is not a level index; skipped.");
        }
        return indexes;
    }

    /// <summary>The name with "Level" removed, parsed as a decimal integer; null when the rest is not one.</summary>
    public static int? IndexOfName(string assetName)
    {
        string rest = assetName.Replace(TandrelUtil.LEVEL, "", StringComparison.Ordinal);
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : null;
    }

    /// <summary>All decimal digits of the name, in order, as one number; 0 when there are none.</summary>
    public static int LevelID(string assetName)
    {
        string digits = new(assetName.Where(char.IsAsciiDigit).ToArray());
        return digits.Length > 0 && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : 0;
    }
}
