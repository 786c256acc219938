using ManeDash.Game.Flow.Assets;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Character;

/// <summary>Adds the default character, in the run and in the showroom, to the template registry.</summary>
public static class RunnerContent
{
    public static void Fill(IEnumerable<ScriptableBase> managers)
    {
        foreach (var templates in managers.OfType<TemplateManager>())
        {
            templates.gameCharacters = With(templates.gameCharacters, RunnerCharacter.Game);
            templates.showroomCharacters = With(templates.showroomCharacters, RunnerCharacter.Showroom);
        }
    }

    private static Template[] With(Template[] list, Template template) =>
        Array.Exists(list, t => t.Name == template.Name) ? list : [.. list, template];
}
