using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Puts the accessories into the template registry, worn in the run and shown in the showroom and on the lane, and the
/// shipped placement records (content/Accessories/CharacterData.json) into the placement manager.
/// </summary>
public static class AccessoryContent
{
    public const string Folder = "Accessories";
    public const string PlacementFile = "CharacterData.json";

    /// <summary>Lane items and the showroom show an accessory this much bigger than worn, so it reads on the road.</summary>
    public const float ShowroomScale = 2.5f;

    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        var list = managers.ToList();
        foreach (var templates in list.OfType<TemplateManager>())
        {
            foreach (var design in AccessoryCatalogue.All)
            {
                if (templates.GetInGameAccessory(design.Name) is null)
                    templates.accessoryTemplates = [.. templates.accessoryTemplates, AccessoryModel.Template(design)];
                if (templates.GetShowroomAccessory(design.Name) is null)
                    templates.shopAccessoryTemplates = [.. templates.shopAccessoryTemplates, AccessoryModel.Template(design, ShowroomScale)];
            }
        }
        foreach (var placements in list.OfType<CharacterDataManager>())
            if (string.IsNullOrWhiteSpace(placements.characterDataText))
                placements.characterDataText = ShippedPlacements() ?? "";
    }

    /// <summary>The shipped placement text, or null (with an error line) when the content has none.</summary>
    public static string? ShippedPlacements()
    {
        string? folder = ContentFolder.Find(Folder);
        string? path = folder is null ? null : Path.Combine(folder, PlacementFile);
        try
        {
            if (path is not null)
                return ContentFolder.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.PlatformError($"\"{Folder}/{PlacementFile}\" cannot be read ({e.Message}): accessories cannot be worn.");
            return null;
        }
        Log.PlatformError($"No \"{Folder}/{PlacementFile}\" in the content folder: accessories cannot be worn.");
        return null;
    }

    /// <summary>The placement file as the content ships it, pretty-printed.</summary>
    public static string PlacementsJson() => JsonHelper.ToJson(AccessoryPlacements.All().ToArray(), prettyPrint: true);
}
