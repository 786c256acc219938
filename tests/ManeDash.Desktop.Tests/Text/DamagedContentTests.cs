/*
 * Each case copies the shipped fonts and language tables to a temporary folder, damages one file
 * there and opens a small window on the copy. The overlay callback builds the UI drawer from that
 * folder and keeps its fonts, and the engine callback asks them about a character while the window
 * is open. After the run the test checks the exit code, the coverage and, where a name is given,
 * the logged error.
 */
using ManeDash.Desktop.Hosting;
using ManeDash.Desktop.Text;
using ManeDash.Desktop.UI;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;

using ManeDash.Desktop.Tests.Hosting;

namespace ManeDash.Desktop.Tests.Text;

/// <summary>A window starting on damaged fonts or language tables opens, draws with what is left and says what was wrong.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedContentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets its own folder and damage never
    /// carries over or reaches the repository's content.
    /// </summary>
    private readonly string content = Path.Combine(Path.GetTempPath(), "manedash-content-" + Guid.NewGuid().ToString("N"));

    public DamagedContentTests()
    {
        foreach (string sub in new[] { "fonts", "Localization" })
        {
            Directory.CreateDirectory(Path.Combine(content, sub));
            foreach (string file in Directory.GetFiles(Path.Combine(RepositoryContent.Root, "content", sub)))
                File.Copy(file, Path.Combine(content, sub, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// The damage is one of three keywords handled in the test, or else literal text that replaces
    /// the file. An empty last value means the log is not checked.
    /// </summary>
    public static TheoryData<string, string, char, string> Cases => new()
    {
        // file, damage, a character that must still draw, what the log says
        { "Localization/English.json", "[1, 2]", 'A', "" },
        { "Localization/German.json", "{\"Texts\": 5}", 'A', "" },
        { "Localization/Chinese.json", "link to nothing", 'A', "" },
        { "fonts/NotoSans-Regular.ttf", "random bytes", 'A', "NotoSans-Regular.ttf" },
        { "fonts/NotoSans-Regular.ttf", "cut short", 'A', "NotoSans-Regular.ttf" },
        { "fonts/NotoSans-Regular.ttf", "link to nothing", 'A', "NotoSans-Regular.ttf" },
        { "fonts/NotoSansCJKsc-Regular.ttf", "random bytes", 'A', "NotoSansCJKsc-Regular.ttf" },
        { "fonts/NotoSansArabicUI-Regular.ttf", "cut short", 'A', "NotoSansArabicUI-Regular.ttf" },
        { "fonts/NotoSans-Bold.ttf", "random bytes", 'A', "NotoSans-Bold.ttf" },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void TheWindowOpensOnDamagedContentAndDrawsTextWithWhatIsLeft(string file, string damage, char drawn, string named)
    {
        string path = Path.Combine(content, file);
        switch (damage)
        {
            case "random bytes":
                // A fixed sequence, the same on each run: 0, 138, 25 and so on, all below 251.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251))]);
                break;
            case "cut short":
                // Keeps the start of the file, so its header is intact but data further on is
                // missing; the file must hold at least 3000 bytes.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..3000]);
                break;
            case "link to nothing":
                // The link cannot be created while a file still has that path. Its target is never
                // made, so the name stays in the folder but opening it fails.
                File.Delete(path);
                File.CreateSymbolicLink(path, Path.Combine(content, "nothing-here"));
                break;
            default:
                File.WriteAllText(path, damage);
                break;
        }
        VirtualDisplay.Ensure();
        var log = new EngineLog(writeToStderr: false);
        UiFonts? fonts = null;
        bool covered = false;
        var settings = new WindowSettings { Width = 200, Height = 200, Frames = 2, Audio = false, Uncapped = true, Multisample = false };

        int code = WindowHost.Run(settings, new EngineOptions { Log = log, RethrowErrors = true }, engine =>
        {
            // Coverage can become true only if the overlay callback has already set the fonts;
            // while they are null it stays false and the test fails.
            engine.Scenes.Register("Test", () => { });
            engine.Scenes.LoadNow("Test");
            // The window's fonts are released when it closes: look while it is open.
            covered = fonts?.Covers(drawn) == true;
        }, overlay: engine =>
        {
            var drawer = new UiDrawer(engine, content);
            fonts = drawer.Fonts;
            return drawer;
        });

        Assert.Equal(0, code);
        Assert.NotNull(fonts);
        Assert.True(covered, $"'{drawn}' has no face after damaging {file}: " + string.Join(" | ", log.Recent.Select(l => l.Text)));
        if (named != "")
            Assert.Contains(log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains(named));
    }
}
