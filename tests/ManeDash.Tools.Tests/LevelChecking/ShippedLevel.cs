using System.Text.Json.Nodes;
using ManeDash.ContentTools.Levels;
using ManeDash.Game.Levels.Format;
using ManeDash.LevelChecking;

namespace ManeDash.Tools.Tests.LevelChecking;

/// <summary>
/// One shipped level as its file holds it, the checker's verdict on it, and what laying it out again from its recipe
/// says: null when that gives the file back, otherwise why not.
/// </summary>
internal sealed record ShippedLevel(int Index, int PlayedAt, JsonObject File, LevelTrack Track, TrackReport Report, string? Regenerated)
{
    public static ShippedLevel Check(LevelRecipe recipe)
    {
        string path = LevelContent.PathOf(recipe.Index);
        string text = System.IO.File.ReadAllText(path);
        var file = JsonNode.Parse(text)!.AsObject();
        var track = TrackJson.ReadTrack(text) ?? throw new InvalidDataException($"Level{recipe.Index} has no track");
        var report = TrackValidator.Validate(track, LevelFiles.Border(file));
        return new ShippedLevel(recipe.Index, LevelRecipes.PlayedAt(recipe.Index), file, track, report, Regenerate(recipe, path, file));
    }

    private static string? Regenerate(LevelRecipe recipe, string path, JsonObject file)
    {
        var header = LevelFiles.ReadHeader(path, recipe.Index);
        try
        {
            var track = LevelGenerator.Generate(recipe, LevelFiles.Border(header));
            return JsonNode.DeepEquals(file, JsonNode.Parse(TrackJson.WriteLevelFile(header, track)))
                ? null
                : $"Level{recipe.Index} differs from what its recipe makes now; run `levels generate` and commit the result";
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }
}
