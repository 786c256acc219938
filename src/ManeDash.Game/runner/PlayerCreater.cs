using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner;

/// <summary>
/// Puts the shop's selected character into the level when the scene is made, and dresses or rebuilds it when the
/// player leaves the shop with changes.
/// </summary>
public sealed class PlayerCreater : Singleton<PlayerCreater>
{
    /// <summary>The time without a character while a new one replaces the old.</summary>
    public const float RebuildDelay = 0.2f;

    /// <summary>Stands for "no position remembered" when a character is rebuilt.</summary>
    public static readonly Vector3 NoPosition = new(0f, 0f, 1f);

    public TemplateManager? templateManager;
    public SceneObject? activeCharacter;

    protected override void Awake()
    {
        string name = WardrobeSelection.Character(templateManager);
        var template = templateManager?.GetGameCharacter(name);
        if (template is null)
        {
            Log.PlatformError($"No game character named \"{name}\": the level has no runner.");
            return;
        }
        activeCharacter = template.Instantiate();
    }

    /// <summary>
    /// Applies the shop categories that changed: hair colour, accessory and hair style dress the live character; a new
    /// character is rebuilt last, 0.2 s later, and dresses itself from the shop's selection.
    /// </summary>
    public void UpdateCharacter(List<ShopType>? updatableTypes, string playerName, string debugHairName)
    {
        if (updatableTypes is null || updatableTypes.Count == 0)
            return;
        var order = updatableTypes.OrderBy(t => (int)t).ToList();
        if (order.Remove(ShopType.Player))
            order.Add(ShopType.Player);

        foreach (var type in order)
        {
            var player = activeCharacter ? activeCharacter!.GetComponent<PlayerController>() : null;
            switch (type)
            {
                case ShopType.Hair:
                    player?.SetCharacterData(debugHairName);
                    LevelInitializer.instance?.UpdateHairs(debugHairName);
                    break;
                case ShopType.Accessory:
                    player?.SetCharacterData(debugHairName);
                    break;
                case ShopType.HairStyle:
                    player?.SetCharacterData(debugHairName);
                    player?.UpdateHairStyle(true);
                    LevelInitializer.instance?.UpdateHairs(debugHairName);
                    break;
                case ShopType.Player:
                    Rebuild(playerName, debugHairName);
                    break;
            }
        }
    }

    private void Rebuild(string playerName, string debugHairName)
    {
        var position = NoPosition;
        if (activeCharacter)
        {
            position = activeCharacter!.Transform.Position;
            activeCharacter.SetActive(false);
            Destroy(activeCharacter);
            activeCharacter = null;
        }
        Invoke(() =>
        {
            string name = debugHairName.Length > 0 ? playerName : WardrobeSelection.Character(templateManager);
            var template = templateManager?.GetGameCharacter(name);
            if (template is null)
            {
                Log.PlatformError($"No game character named \"{name}\".");
                return;
            }
            activeCharacter = template.Instantiate();
            if (position != NoPosition)
                activeCharacter.Transform.Position = position;
            LevelInitializer.instance?.UpdateGameInfo();
            CameraMovement.instance?.Init();
            LevelBarController.instance?.Init();
            GameManager.instance?.Init();
            if (RemoteManager.instance is { CharacterAngAtStart: true })
                activeCharacter.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            activeCharacter.GetComponent<PlayerController>()?.Init();
        }, RebuildDelay);
    }
}
