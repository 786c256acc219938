/*
 * Runs each catalogue design through With for the TemplateManagers among the managers, so filling
 * twice adds no duplicates.
 */
using ManeDash.Game.Flow.Assets;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Character;

/// <summary>Adds every character of the catalogue, in the run and in the showroom, to the template registry.</summary>
public static class RunnerContent
{
    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        foreach (var templates in managers.OfType<TemplateManager>())
        {
            foreach (var design in CharacterCatalogue.All)
            {
                // The design named RunnerCharacter.Name reuses the shared static template; others
                // get a new one.
                templates.gameCharacters = With(templates.gameCharacters, design.Name == RunnerCharacter.Name ? RunnerCharacter.Game : RunnerCharacter.GameTemplate(design));
                templates.showroomCharacters = With(templates.showroomCharacters, design.Name == RunnerCharacter.Name ? RunnerCharacter.Showroom : RunnerCharacter.ShowroomTemplate(design));
            }
        }
    }

    /// <summary>
    /// Matches by name only: an entry already listed wins and the same array comes back, otherwise
    /// a longer copy.
    /// </summary>
    private static Template[] With(Template[] list, Template template) =>
        Array.Exists(list, t => t.Name == template.Name) ? list : [.. list, template];
}
