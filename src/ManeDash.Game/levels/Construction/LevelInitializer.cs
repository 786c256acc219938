/*
 * Connects a built level to the runner, camera, managers and finish objects by looking up the
 * level's descendants by name. Initialize does the full pass for a new level and remembers its
 * root; UpdateGameInfo later repeats only the wiring that depends on the runner, against that
 * remembered root. Both build a fresh name table and pass it to the small helpers, while the
 * camera step reads the stored player point instead. Missing managers and anchors are tolerated:
 * the step concerned is skipped or receives null. SetActiveLevelInfo separately supplies the
 * sprays and controller that UpdateHairs needs.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// Wires the instantiated level into the scene before the first frame: finds its named anchors, puts the runner on
/// "PlayerPoint" and the camera behind it, hands out the finish anchors, places the chest key and the lane item, and
/// lets play begin.
/// </summary>
public sealed class LevelInitializer : Singleton<LevelInitializer>
{
    public const string FINISH_CAMERA_POINT = "FinishCameraPoint";
    public const string FINISH_LOOK_AT_POINT = "FinishLookAtPoint";
    public const string FINISH_CHARACTER_POINT = "FinishCharacterPoint";
    public const string PLAYER_POINT = "PlayerPoint";
    public const string ROTATION_PIVOT = "RotationPivot";
    public const string ROAD = "Road";
    public const string CONFETTI = "Confetti";
    public const string FINAL_TEXTURE = "FinalTexture";
    public const string KEY_POINT = "KeyPoint";
    public const string ITEM_POINT = "ItemPoint";

    /// <summary>The camera starts this far above and behind the runner's start.</summary>
    public static readonly Vector3 CameraStartOffset = new(0f, 10f, -5f);

    public GameManager? gameManager;
    public Transform? activeLevel;
    public bool IsKeyLevel;
    /// <summary>
    /// The sprays that show the player's own hair; the list is kept by reference, so later changes
    /// to it by its owner are seen here.
    /// </summary>
    public List<HairColorSpray> UpdatableHairs = [];
    public LevelController? activeLevelController;
    private Transform? playerPoint;

    public Transform? PlayerPoint
    {
        get => playerPoint;
        set => playerPoint = value;
    }

    public void Initialize(Transform level, bool isKeyLevel)
    {
        gameManager = GameManager.instance;
        gameManager?.GetAllHairContacts();
        var anchors = Anchors(level);

        HandFinishAnchors(anchors);
        if (PlayerController.instance is { } player)
            player.finishCharacterPoint = Anchor(anchors, FINISH_CHARACTER_POINT);
        // Must be set before PlaceCamera, which reads this field and not the table. Without the
        // anchor, both runner and camera stay where they are.
        playerPoint = Anchor(anchors, PLAYER_POINT);
        var runner = Runner();
        if (runner is not null && playerPoint is not null)
            runner.Position = playerPoint.Position;

        var levels = gameManager?.LevelManager;
        // LevelRotater copies this pivot and the road object below in its Start, so both have to
        // be in place before that runs; with a null pivot a bend does not turn the scenery.
        if (levels is not null)
            levels.levelRotationPivot = Anchor(anchors, ROTATION_PIVOT)?.SceneObject;
        if (runner is not null && (RemoteManager.instance?.CharacterAngAtStart ?? false))
            runner.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        PlaceCamera();
        if (levels is not null)
            levels.roadColliders = Anchor(anchors, ROAD)?.SceneObject;
        FillObjectManager(anchors);

        if (isKeyLevel && Anchor(anchors, KEY_POINT) is { } keyPoint)
            gameManager?.CreateKey(keyPoint);
        PlaceLaneItem(Anchor(anchors, ITEM_POINT));

        // Comes after the anchors, key and lane item are in place, so the game manager starts on a
        // wired level.
        gameManager?.Initialize();
        IsKeyLevel = isKeyLevel;
        activeLevel = level;
    }

    /// <summary>After the character changed in the shop: the new runner gets the same anchors and start.</summary>
    public void UpdateGameInfo()
    {
        // Before the first Initialize there is no level to wire, so the call does nothing.
        if (activeLevel is null)
            return;
        gameManager = GameManager.instance;
        gameManager?.GetAllHairContacts();
        var anchors = Anchors(activeLevel);
        HandFinishAnchors(anchors);
        if (Runner() is { } runner && Anchor(anchors, PLAYER_POINT) is { } start)
            runner.Position = start.Position;
        if (PlayerController.instance is { } player)
            player.finishCharacterPoint = Anchor(anchors, FINISH_CHARACTER_POINT);
        PlaceCamera();
        FillObjectManager(anchors);
        // Runs last, once the runner's position and finish point are set. The key and lane item
        // are not placed again here.
        PlayerController.instance?.Init();
    }

    public void UpdateHairs(string debugHairName) => activeLevelController?.UpdateActiveHair(UpdatableHairs, debugHairName);

    public void SetActiveLevelInfo(List<HairColorSpray> sprays, LevelController controller)
    {
        UpdatableHairs = sprays;
        activeLevelController = controller;
    }

    /// <summary>Every descendant of the level (hidden ones too) by name, the first in depth-first order winning.</summary>
    public static Dictionary<string, Transform> Anchors(Transform level)
    {
        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var t in level.Descendants(includeInactive: true))
            byName.TryAdd(t.SceneObject.Name, t);
        return byName;
    }

    /// <summary>
    /// An unknown name gives null, which callers pass on, so a level lacking an anchor also clears
    /// the reference left by the previous level.
    /// </summary>
    private static Transform? Anchor(Dictionary<string, Transform> anchors, string name) => anchors.GetValueOrDefault(name);

    /// <summary>
    /// Falls back to a scene search for the movement component when no PlayerController is
    /// registered.
    /// </summary>
    private static Transform? Runner() => PlayerController.instance?.Transform ?? SceneObject.FindObjectOfType<PlayerMovementController>()?.Transform;

    private static void HandFinishAnchors(Dictionary<string, Transform> anchors)
    {
        if (CameraMovement.instance is { } camera)
        {
            camera.finishFollowTransform = Anchor(anchors, FINISH_CAMERA_POINT);
            camera.finishLookAtPoint = Anchor(anchors, FINISH_LOOK_AT_POINT);
        }
    }

    private void PlaceCamera()
    {
        var camera = CameraMovement.instance?.Transform ?? ManeDash.Platform.Rendering.Camera.Main?.Transform;
        // A start at (0, 0, 20) puts the camera at (0, 10, 15).
        if (camera is not null && playerPoint is not null)
            camera.Position = playerPoint.Position + CameraStartOffset;
    }

    private static void FillObjectManager(Dictionary<string, Transform> anchors)
    {
        if (ObjectManager.instance is not { } objects)
            return;
        objects.finishCharacterPoint = Anchor(anchors, FINISH_CHARACTER_POINT);
        objects.gameEndConfetti = Anchor(anchors, CONFETTI)?.SceneObject;
        objects.finishPoint = Anchor(anchors, FINAL_TEXTURE);
    }

    private void PlaceLaneItem(Transform? itemPoint)
    {
        if (itemPoint is null)
            return;
        var remote = RemoteManager.Service;
        int every = RemoteRange.Int(remote, RemoteManager.ItemOnLoneFrequency, RemoteManager.ITEM_ON_LANE_FREQUENCY_DEFAULT, 0, 100);
        bool itemOn = remote.GetBool(RemoteManager.ItemOnLoneActive, RemoteManager.ITEM_ON_LANE_ACTIVE_DEFAULT);
        int giftOpen = RemoteManager.instance?.GiftOpenLevel ?? RemoteManager.GIFT_OPEN_LEVEL_MAX;
        // The test for a positive frequency comes first because a zero would make the remainder
        // throw. With a frequency of 5, levels 5 and 10 qualify but 7 does not. A level is also
        // passed over when one more step of gift progress would equal the gift's opening level.
        bool place = every > 0 && PrefManager.GetLevel() % every == 0 && itemOn && PrefManager.GetGiftProgress() + 1 != giftOpen;
        if (place)
            gameManager?.CreateItem(itemPoint);
        else
            itemPoint.SceneObject.SetActive(false);
    }
}
