/*
 * Saves and loads the remembered window state in a temporary folder and checks that unusable
 * content loads as null. xUnit makes a new instance for each test case, so cases share no files,
 * and Dispose removes the folder afterwards.
 */
using ManeDash.Desktop.Hosting;
using ManeDash.Platform.Storage;

namespace ManeDash.Desktop.Tests.Hosting;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly DataFolder data = new(Path.Combine(Path.GetTempPath(), "manedash-tests", Guid.NewGuid().ToString("N")));

    public void Dispose()
    {
        // A folder that does not exist raises an IOException subclass, so failed cleanup of this
        // kind does not fail the test.
        try
        {
            Directory.Delete(data.Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void TheWindowComesBackAsItWasLeft()
    {
        Assert.Null(WindowMemory.Load(data));
        new WindowMemory(720, 1280, true).Save(data);

        Assert.Equal(new WindowMemory(720, 1280, true), WindowMemory.Load(data));
    }

    /// <summary>
    /// The cases are a width too small, a height too large and text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("{\"Width\": 20, \"Height\": 900, \"Fullscreen\": false}")]
    [InlineData("{\"Width\": 540, \"Height\": 99999, \"Fullscreen\": false}")]
    [InlineData("not json")]
    public void ASizeNobodyCouldUseOrABrokenFileIsForgotten(string text)
    {
        data.WriteAllText(WindowMemory.FileName, text);
        Assert.Null(WindowMemory.Load(data));
    }
}
