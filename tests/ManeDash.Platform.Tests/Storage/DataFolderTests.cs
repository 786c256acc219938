/*
 * Checks DataFolder against real files: creating folders, overwriting, appending lines, deleting,
 * and refusing names that lead out of the root. File tests work in a temporary folder that Dispose
 * removes. The default location is tested separately as plain path arithmetic, without touching
 * the disk.
 */
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a
    /// folder.
    /// </summary>
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheConstructorCreatesTheRoot()
    {
        // Neither "a" nor "b" exists yet, so the constructor has to create nested folders.
        string root = temp.File(Path.Combine("a", "b"));

        var data = new DataFolder(root);

        Assert.True(Directory.Exists(root));
        Assert.Equal(Path.GetFullPath(root), data.Root);
    }

    [Fact]
    public void WriteReadExistsDelete()
    {
        var data = new DataFolder(temp.Path);

        Assert.False(data.Exists("LoadedLoopLevels.txt"));
        data.WriteAllText("LoadedLoopLevels.txt", "first");
        data.WriteAllText("LoadedLoopLevels.txt", "second");
        Assert.True(data.Exists("LoadedLoopLevels.txt"));
        Assert.Equal("second", data.ReadAllText("LoadedLoopLevels.txt"));
        // Listing the folder proves that overwriting left no helper file behind.
        Assert.Equal(["LoadedLoopLevels.txt"], Directory.GetFiles(temp.Path).Select(Path.GetFileName));

        data.Delete("LoadedLoopLevels.txt");
        // The second call finds no file and must pass without an exception.
        data.Delete("LoadedLoopLevels.txt");
        Assert.False(data.Exists("LoadedLoopLevels.txt"));
    }

    [Fact]
    public void SubfoldersAreCreatedOnWrite()
    {
        var data = new DataFolder(temp.Path);

        data.WriteAllText("shop/receipts.json", "{}");
        data.AppendLine("analytics/events.jsonl", "{\"a\":1}");
        data.AppendLine("analytics/events.jsonl", "{\"a\":2}");

        Assert.Equal(Path.Combine(temp.Path, "shop", "receipts.json"), data.PathOf("shop/receipts.json"));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(temp.Path, "shop", "receipts.json")));
        // Lines end in a bare \n, whatever the platform's own line ending is.
        Assert.Equal("{\"a\":1}\n{\"a\":2}\n", data.ReadAllText("analytics/events.jsonl"));
    }

    [Fact]
    public void ALineCutShortByACrashDoesNotSwallowTheNextOne()
    {
        var data = new DataFolder(temp.Path);
        data.AppendLine("analytics/events.jsonl", "{\"a\":1}");
        // Imitates a crash in mid-write: half a record and no line end. The next append must begin
        // a new line, so that only the broken record is lost.
        File.AppendAllText(data.PathOf("analytics/events.jsonl"), "{\"a\":");

        data.AppendLine("analytics/events.jsonl", "{\"a\":3}");

        Assert.Equal(["{\"a\":1}", "{\"a\":", "{\"a\":3}"], File.ReadAllLines(data.PathOf("analytics/events.jsonl")));
    }

    /// <summary>
    /// The second name goes down one folder and up two, ending above the root; the last is an
    /// absolute path. Exists must refuse them as well, not just answer false.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("a/../../outside.txt")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    public void NamesOutsideTheRootAreRejected(string name)
    {
        var data = new DataFolder(temp.Path);

        var e = Assert.Throws<ArgumentException>(() => data.WriteAllText(name, "x"));
        Assert.Contains(name, e.Message);
        Assert.Contains(data.Root, e.Message);
        Assert.Throws<ArgumentException>(() => data.Exists(name));
    }

    [Fact]
    public void ANameThatClimbsButStaysInsideIsFine()
    {
        var data = new DataFolder(temp.Path);

        // Resolves to inside.txt in the root, so the check must judge the resolved path and not
        // the mere presence of "..".
        data.WriteAllText("a/../inside.txt", "x");

        Assert.True(File.Exists(Path.Combine(temp.Path, "inside.txt")));
    }

    /// <summary>
    /// An empty, missing or relative XDG value falls back to .local/share under the home folder;
    /// only an absolute one is used.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/ManeDash")]
    [InlineData("", "/home/u", "/home/u/.local/share/ManeDash")]
    [InlineData(null, "/home/u", "/home/u/.local/share/ManeDash")]
    [InlineData("relative/path", "/home/u", "/home/u/.local/share/ManeDash")]
    public void DefaultRootFollowsXdg(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.DefaultRoot(xdgDataHome, home));
    }
}
