namespace ManeDash.ContentTools;

/// <summary>shape-arabic: writes the drawable form of a logical-order Arabic language table.</summary>
public static class ShapeArabicCommand
{
    public const string Verb = "shape-arabic";
    public const string Usage = "shape-arabic <logical.json> <out.json>   pre-shape an Arabic table for drawing";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count != 2)
        {
            error.WriteLine("usage: " + Usage);
            return 2;
        }
        var shaped = Convert(File.ReadAllText(args[0]));
        File.WriteAllText(args[1], shaped);
        output.WriteLine($"{args[0]} -> {args[1]}");
        return 0;
    }

    /// <summary>The file text of the shaped table for the file text of a logical-order table.</summary>
    public static string Convert(string logicalJson) =>
        LocalizationTableFile.Write(LocalizationTableFile.MapTexts(LocalizationTableFile.Parse(logicalJson), ArabicShaper.Shape));
}
