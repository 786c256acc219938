using ManeDash.Game.Runner.Character;

namespace ManeDash.ContentTools;

/// <summary>placements: writes the accessory placement file the game ships, from the placements of every character type.</summary>
public static class PlacementsCommand
{
    public const string Verb = "placements";
    public const string Usage = "placements <CharacterData.json>   write the accessory placements of every character type";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count != 1)
        {
            error.WriteLine("usage: " + Usage);
            return 2;
        }
        File.WriteAllText(args[0], AccessoryContent.PlacementsJson() + "\n");
        output.WriteLine($"{AccessoryPlacements.All().Count} placements -> {args[0]}");
        return 0;
    }
}
