/*
 * Checks how JsonFileStore reads numbers of unexpected form, and how it and DataFolder treat
 * symbolic links standing where they would write. The tests work on real files, since links and
 * saved copies exist only on disk. xUnit builds a new instance for each test case, so each starts
 * with its own temp folder and its own log, and Dispose removes the folder afterwards.
 */
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Storage;

public sealed class JsonFileStoreReadingTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new(writeToStderr: false);

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.json");

    [Theory]
    [InlineData("12", 12, false)]
    [InlineData("12.0", 12, true)]
    [InlineData("1.2e1", 12, true)]
    [InlineData("\"12\"", 12, true)]
    [InlineData("\" -3 \"", -3, true)]
    [InlineData("99999999999", int.MaxValue, true)]
    [InlineData("-99999999999", int.MinValue, true)]
    [InlineData("\"99999999999999999999\"", int.MaxValue, true)]
    [InlineData("12.5", -1, true)]
    [InlineData("null", -1, true)]
    public void NumbersAreReadAsSensiblyAsTheyCanBeAndEveryChangeIsWarnedEvenWhenNotVerbose(string value, int expected, bool warned)
    {
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON. The value goes in raw: 12 is a number, while "12" keeps its quotes and is a
        // string.
        File.WriteAllText(StorePath, $$"""{"Level": {{value}}, "Name": "n"}""");
        string? shown = null;
        // Added before the store is built, so a line logged while the file is loading is caught as
        // well as one logged by a later read.
        log.AddSink((level, text) => shown = text);

        var store = new JsonFileStore(StorePath, log);

        Assert.Equal(expected, store.GetInt("Level", -1));
        Assert.Equal("n", store.GetString("Name"));
        Assert.Equal(warned, shown is not null);
        Assert.Equal(warned, Directory.GetFiles(folder.Path, "prefs.json.original-*").Length == 1);
    }

    [Fact]
    public void ALinkPlantedAtTheTempNameIsRemovedNotWrittenThrough()
    {
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(StorePath + ".tmp", victim);
        var store = new JsonFileStore(StorePath, log);
        // Creating a link fails if the name is taken, so this line also proves that building the
        // store removed the first link. The second one is there when the save needs the temp name.
        File.CreateSymbolicLink(StorePath + ".tmp", victim);

        store.SetInt("Level", 3);

        Assert.Equal("untouched", File.ReadAllText(victim));
        // A second store has only the file to read from, so the 3 must have reached the disk.
        Assert.Equal(3, new JsonFileStore(StorePath, log).GetInt("Level"));
    }

    [Fact]
    public void AStoreFileThatIsALinkIsNotWrittenThroughAndTheFailureIsSaidOnce()
    {
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "{}");
        File.CreateSymbolicLink(StorePath, victim);
        var store = new JsonFileStore(StorePath, log);

        store.SetInt("Level", 3);
        // The second failing save is what gives the single-error check below its meaning.
        store.SetInt("Level", 4);

        Assert.Equal("{}", File.ReadAllText(victim));
        // The value is still served by this store although neither save reached the file, which
        // holds an empty object.
        Assert.Equal(4, store.GetInt("Level"));
        Assert.Single(log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("could not be saved"));
    }

    [Fact]
    public void WritesThroughALinkedSubfolderOfTheDataFolderAreRefused()
    {
        var data = new DataFolder(folder.File("data"));
        Directory.CreateDirectory(folder.File("elsewhere"));
        Directory.CreateSymbolicLink(data.PathOf("analytics"), folder.File("elsewhere"));

        Assert.Throws<IOException>(() => data.AppendLine("analytics/game.jsonl", "{}"));
        Assert.Throws<IOException>(() => data.WriteAllText("analytics/x.json", "{}"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.File("elsewhere")));
        // The refusal concerns the linked subfolder only; the data folder itself still reports no
        // problem.
        Assert.Null(data.CheckWritable());
    }
}
