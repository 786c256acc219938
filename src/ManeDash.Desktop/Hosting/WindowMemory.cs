using System.Text.Json;
using ManeDash.Platform.Storage;

namespace ManeDash.Desktop.Hosting;

/// <summary>The window's size and fullscreen state from the last run, in "window.json" in the data folder.</summary>
public sealed record WindowMemory(int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    public static WindowMemory? Load(DataFolder data)
    {
        try
        {
            if (!data.Exists(FileName))
                return null;
            var memory = Json.Deserialize<WindowMemory>(data.ReadAllText(FileName));
            // A file edited into nonsense is forgotten rather than opening a window nobody can see.
            return memory is { Width: >= 160 and <= 16384, Height: >= 160 and <= 16384 } ? memory : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    public void Save(DataFolder data)
    {
        try
        {
            data.WriteAllText(FileName, Json.Serialize(this, indented: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
