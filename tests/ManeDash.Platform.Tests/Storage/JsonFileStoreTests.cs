/*
 * Runs the shared store contract against JsonFileStore and adds the cases that only a file brings:
 * reopening, missing or corrupt content, leftover temp files and failed writes. Tests that check
 * persistence construct a second store on the same path, because a new instance can only know what
 * was saved. The log serves as a second witness, so tests check which levels were recorded or that
 * nothing was.
 */
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Storage;

public sealed class JsonFileStoreTests : KeyValueStoreContract, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so folder and log are never shared
    /// between tests.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly EngineLog log = new(writeToStderr: false);

    private string StorePath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    protected override IKeyValueStore CreateStore() => new JsonFileStore(StorePath, log);

    [Fact]
    public void AFreshStoreOnTheSameFileSeesEveryWrite()
    {
        var store = new JsonFileStore(StorePath, log);
        store.SetInt("Level", 12);
        store.SetInt("Negative", int.MinValue);
        // Quotes and the backslash need escaping in JSON and the other letters need the right
        // encoding, so an exact match covers both.
        store.SetString("Name", "Zoë \"quoted\" \\ 髪 ;line");
        store.SetString("Empty", "");
        store.SetString("Dropped", "x");
        // The deletion has to reach the file too, or the reopened store would still have the key.
        store.DeleteKey("Dropped");

        var reopened = new JsonFileStore(StorePath, log);

        Assert.Equal(12, reopened.GetInt("Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("Negative"));
        Assert.Equal("Zoë \"quoted\" \\ 髪 ;line", reopened.GetString("Name"));
        Assert.True(reopened.HasKey("Empty"));
        Assert.False(reopened.HasKey("Dropped"));
        // The value was saved as an int, so the fallback shows that the type survives reopening.
        Assert.Equal("?", reopened.GetString("Level", "?"));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void DeleteAllIsSaved()
    {
        var store = new JsonFileStore(StorePath, log);
        store.SetInt("A", 1);
        store.DeleteAll();

        Assert.False(new JsonFileStore(StorePath, log).HasKey("A"));
    }

    [Fact]
    public void AMissingFileIsAnEmptyStoreAndIsCreatedOnTheFirstWrite()
    {
        string nested = folder.File(Path.Combine("deeper", "prefs.json"));
        var store = new JsonFileStore(nested, log);

        Assert.False(store.HasKey("A"));
        // Opening and reading must not create the file; only the write below does.
        Assert.False(File.Exists(nested));

        store.SetInt("A", 1);
        Assert.True(File.Exists(nested));
        Assert.Empty(log.Recent);
    }

    /// <summary>
    /// The cases are plain text, an object cut off after a complete member, valid JSON whose root
    /// is an array, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Level\": 3,")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void ACorruptFileIsMovedAsideAndTheStoreStartsEmpty(string garbage)
    {
        File.WriteAllText(StorePath, garbage);

        var store = new JsonFileStore(StorePath, log);

        // In the cut-off case Level was readable before the break, yet nothing of a corrupt file
        // may be kept.
        Assert.False(store.HasKey("Level"));
        Assert.False(File.Exists(StorePath));
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.corrupt-*"));
        Assert.Matches(@"prefs\.json\.corrupt-\d{14}$", aside);
        Assert.Equal(garbage, File.ReadAllText(aside));
        var error = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(StorePath, error.Text);
        Assert.Contains(aside, error.Text);

        store.SetInt("Level", 4);
        Assert.Equal(4, new JsonFileStore(StorePath, log).GetInt("Level"));
    }

    [Fact]
    public void FilesMovedAsideNeverOverwriteEachOther()
    {
        for (int i = 0; i < 3; i++)
        {
            // The constructor moves the garbage away, which frees the path for the next pass. The
            // passes follow at once, so names must differ even when made moments apart.
            File.WriteAllText(StorePath, $"garbage {i}");
            _ = new JsonFileStore(StorePath, log);
        }

        // GetFiles promises no order, so the contents are sorted before comparing.
        var contents = Directory.GetFiles(folder.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(["garbage 0", "garbage 1", "garbage 2"], contents);
    }

    [Fact]
    public void MembersOfAnotherTypeAreSkippedWithAWarning()
    {
        File.WriteAllText(StorePath, """{"Level": 5, "Ratio": 1.5, "Flag": true, "List": [1], "Name": "n"}""");

        var store = new JsonFileStore(StorePath, log);

        Assert.Equal(5, store.GetInt("Level"));
        Assert.Equal("n", store.GetString("Name"));
        Assert.False(store.HasKey("Ratio"));
        Assert.False(store.HasKey("Flag"));
        // Ratio, Flag and List give one warning each.
        Assert.Equal(3, log.Recent.Count(line => line.Level == LogLevel.Warning));
        Assert.DoesNotContain(log.Recent, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void ALeftoverTempFileIsIgnoredAndRemoved()
    {
        new JsonFileStore(StorePath, log).SetInt("Level", 2);
        // The leftover is cut off and holds another Level, so using it would show as 99 or as a
        // logged error.
        File.WriteAllText(StorePath + ".tmp", "{\"Level\": 99, \"half");

        var store = new JsonFileStore(StorePath, log);

        Assert.Equal(2, store.GetInt("Level"));
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheValueKeptInMemory()
    {
        // An ordinary file stands where the parent folder should be, so the save cannot succeed.
        string blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        var store = new JsonFileStore(Path.Combine(blocker, "prefs.json"), log);

        // The failure must not throw out of the setter; it shows only in the log.
        store.SetInt("Level", 8);

        Assert.Equal(8, store.GetInt("Level"));
        var error = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("could not be saved", error.Text);
    }
}
