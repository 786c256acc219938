/*
 * Turns the arguments after the subcommand into one options record used for both generating and
 * checking. Parse walks the list once from left to right; at the first bad argument it writes the
 * reason to error and returns null, which Run answers with code 2.
 */
using System.Globalization;

namespace ManeDash.ContentTools.Levels;

/// <summary>The arguments of the levels verb.</summary>
internal sealed record LevelsOptions(string Folder, IReadOnlyList<int> Only, IReadOnlyList<string> Files, bool FullSpeed, string? PlayWith)
{
    public static LevelsOptions? Parse(IReadOnlyList<string> args, TextWriter error)
    {
        string folder = LevelsCommand.DefaultFolder;
        var only = new List<int>();
        var files = new List<string>();
        bool fullSpeed = false;
        string? play = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // An option that needs a value matches its case only when another argument follows. As
            // the last argument, "--out" falls through to the default case and is reported as
            // unknown.
            bool hasValue = i + 1 < args.Count;
            switch (a)
            {
                case "--out" when hasValue:
                    folder = args[++i];
                    break;
                case "--only" when hasValue:
                    // "1,,3" gives 1 and 3, since empty entries are dropped. Signs and spaces are
                    // rejected, so "-1" stops the parse, and a repeated --only adds to the list.
                    foreach (string n in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries))
                    {
                        if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                        {
                            error.WriteLine($"levels: \"{n}\" is not a level number");
                            return null;
                        }
                        only.Add(index);
                    }
                    break;
                case "--full-speed":
                    fullSpeed = true;
                    break;
                case "--play-with" when hasValue:
                    play = args[++i];
                    break;
                default:
                    if (a.StartsWith("--", StringComparison.Ordinal))
                    {
                        error.WriteLine($"levels: unknown option {a}");
                        return null;
                    }
                    files.Add(a);
                    break;
            }
        }
        return new LevelsOptions(folder, only, files, fullSpeed, play);
    }
}
