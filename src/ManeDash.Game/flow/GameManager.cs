using System.Collections;
using ManeDash.Game.Fever;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Services.Ads;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Flow;

/// <summary>
/// The game flow of the one scene "Main": the status and its entry steps, the registry of the data-asset managers,
/// the per-level flags, the money of the furthest finish platform reached, and the level changes, each of which
/// reloads the scene.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>Below this much memory the run drops to the lowest quality level.</summary>
    public const int LowMemoryMB = 3000;

    public const int DefaultQualityLevel = 2;
    public const int LowQualityLevel = 0;

    /// <summary>Time between two hair pieces of the longer-hair offer.</summary>
    public const float LongHairPieceInterval = 0.1f;

    // The music's volume steps: start screen, run, shop and settings, and the finish's fade.
    public const float StartMusicVolume = 0.15f;
    public const float RunMusicVolume = 0.35f;
    public const float QuietMusicVolume = 0.1f;
    public const float MusicFadeTime = 0.5f;

    // The child of an item anchor that carries its sparkle.
    private const string ItemParticle = "Particle";

    // The remote default of LongHairCount, for a level without a RemoteManager.
    private const int DefaultLongHairCount = 8;

    public ADType ClickedButton = ADType.None;
    public bool gameFinish;
    public bool gameEnd;
    public bool gameStarted;
    public bool debugActive;
    public int GameWinMoney;
    public List<Collider> hairContacts = [];
    public ScriptableBase[] managers = [];
    public SpriteManager? SpriteManager;
    public LevelManager? LevelManager;
    public ParticleManager? ParticleManager;
    public SystemControlManager? SystemControlManager;
    public ColorManager? ColorManager;
    public DataManager? DataManager;
    public TemplateManager? TemplateManager;
    public CharacterDataManager? CharacterDataManager;
    public MaterialManager? MaterialManager;
    public LanguageInitializer? LanguageInitializer;
    public AudioManager? AudioManager;
    public bool callOne = true;
    public bool initializeCharacter = true;
    public bool sendCompleteEvent = true;
    private GameStatus activeStatus;
    private PlayerController? playerController;

    /// <summary>Writing runs the entry step of the new status; a few callers store the value with <see cref="SetStatusDirectly"/>.</summary>
    public GameStatus ActiveStatus
    {
        get => activeStatus;
        set
        {
            activeStatus = value;
            EnterStatus(value);
        }
    }

    /// <summary>Stores the status without running its entry step (the level-end and chest panels do this).</summary>
    public void SetStatusDirectly(GameStatus status) => activeStatus = status;

    protected override void Awake()
    {
        SetDefaultQuality();
        FillManagers();
        LevelManager?.Initialize();
        CharacterDataManager?.Initialize();
        ClickedButton = ADType.None;
        ShopPrefManager.SetFirstStartOwnership();
        activeStatus = GameStatus.Start;
    }

    /// <summary>Fills each typed reference with the first asset of <see cref="managers"/> whose name contains the type's name.</summary>
    public void FillManagers()
    {
        SpriteManager = FindManager<SpriteManager>();
        LevelManager = FindManager<LevelManager>();
        ParticleManager = FindManager<ParticleManager>();
        SystemControlManager = FindManager<SystemControlManager>();
        ColorManager = FindManager<ColorManager>();
        // "DataManager" is part of "CharacterDataManager": the DataManager asset must come first in the list.
        DataManager = FindManager<DataManager>();
        TemplateManager = FindManager<TemplateManager>();
        CharacterDataManager = FindManager<CharacterDataManager>();
        MaterialManager = FindManager<MaterialManager>();
        AudioManager = FindManager<AudioManager>();
    }

    /// <summary>Called by the level builder once the level's anchors are wired: play may begin.</summary>
    public void Initialize()
    {
        gameStarted = true;
        playerController = PlayerController.instance;
        playerController?.Init();
    }

    /// <summary>After the character changed in the shop: the placements are loaded again.</summary>
    public void Init()
    {
        CharacterDataManager?.Initialize();
        ClickedButton = ADType.None;
    }

    /// <summary>Small devices run the level at the lowest quality; the shop and the showroom go back to the default.</summary>
    public void SetQuality()
    {
        if (Engine.Current.Device.SystemMemoryMB < LowMemoryMB)
            QualitySettings.SetQualityLevel(LowQualityLevel);
    }

    public void SetDefaultQuality() => QualitySettings.SetQualityLevel(DefaultQualityLevel);

    public void PlayAudio(AudioType type, float pitch = 1f)
    {
        if (AudioManager is not null)
            AudioManager.PlayAudio(type, pitch);
    }

    /// <summary>The first collider of every object tagged "HairContact", in the order found; the hair strands collide with them.</summary>
    public void GetAllHairContacts()
    {
        hairContacts = SceneObject.FindGameObjectsWithTag(TandrelUtil.HAIR_CONTACT)
            .Select(o => o.GetComponent<Collider>())
            .Where(c => c is not null)
            .Select(c => c!)
            .ToList();
    }

    /// <summary>
    /// After a language change, the texts the game writes itself (not through a label) are written again: the level
    /// text of the heads-up display and the settings panel refresh here once they exist in the scene.
    /// </summary>
    public void UpdateManualTextLanguage()
    {
        CanvasManager.instance?.UpdateManualTexts();
        AdvertisementManager.Instance?.UpdateCaptions();
        Interface.Settings.SettingPanelController.instance?.UpdatePanelInfo();
    }

    public void NextLevel()
    {
        PrefManager.IncrementLevel();
        PrefManager.IncrementStartLongerPurchaseArrayIndex();
        ReloadScene();
    }

    public void PreviousLevel()
    {
        PrefManager.DecrementLevel();
        ReloadScene();
    }

    /// <summary>Replays the same level number; callers that retry set "ForceQuit" first.</summary>
    public void RestartLevel() => ReloadScene();

    /// <summary>
    /// Adds <paramref name="count"/> hair pieces through <paramref name="addHairBone"/>, the first at once and each next
    /// one 0.1 s later; −1 means the remote <c>LongHairCount</c>.
    /// </summary>
    public Routine MakeLongHair(int count, Action addHairBone)
    {
        if (count == -1)
            count = RemoteManager.instance?.LongHairCount ?? RemoteManager.Service.GetInt(RemoteManager.LONG_HAIR_COUNT, DefaultLongHairCount);
        return StartCoroutine(LongHair(count, addHairBone));
    }

    /// <summary>Grows the live hair by <paramref name="count"/> pieces, 0.1 s apart (−1: the remote <c>LongHairCount</c>).</summary>
    public Routine MakeLongHair(int count) => MakeLongHair(count, () => HairBaseController.instance?.AddHairBone());

    /// <summary>The chest key of a key level, at the anchor's origin.</summary>
    public SceneObject? CreateKey(Transform createPoint)
    {
        var template = FindManager<TemplateManager>()?.KeyTemplate;
        if (template is null)
        {
            Log.PlatformError("No key template: the chest key cannot be placed.");
            return null;
        }
        var key = template.Instantiate(createPoint);
        key.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return key;
    }

    /// <summary>
    /// An accessory the player does not own yet, lying on the track at the anchor, with the anchor's "Particle" child
    /// moved to 1 unit beyond the item's centre; without one to offer, the anchor is hidden.
    /// </summary>
    public SceneObject? CreateItem(Transform createPoint)
    {
        var offered = ShopPrefManager.GetRandomAccessory();
        var particle = createPoint.FindDeepChild(ItemParticle);
        if (offered is null)
        {
            Log.Message("Item on lane not exist!");
            createPoint.SceneObject.SetActive(false);
            return null;
        }
        var template = FindManager<TemplateManager>()?.GetShowroomAccessory(offered.name);
        if (template is null)
        {
            Log.PlatformError($"No showroom template for the accessory \"{offered.name}\": no item lies on the track.");
            createPoint.SceneObject.SetActive(false);
            return null;
        }
        var item = template.Instantiate(createPoint);
        item.Transform.SetAsFirstSibling();
        item.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        item.AddComponent(new Obstacles.LaneItems.ItemOnLane { openInfo = offered });
        if (particle is not null)
            particle.Position = item.Transform.GetCenter() + System.Numerics.Vector3.UnitZ;
        return item;
    }

    /// <summary>
    /// The money of the furthest finish platform reached so far; the level-complete event goes out once per level,
    /// the first time a platform whose number is not 0 is reached.
    /// </summary>
    public void SetLastMultiplier(int multiplierIndex)
    {
        GameWinMoney = multiplierIndex;
        if (multiplierIndex != 0 && sendCompleteEvent)
        {
            sendCompleteEvent = false;
            Analytics_Init.instance?.Completed_level_Event();
        }
    }

    private void EnterStatus(GameStatus status)
    {
        switch (status)
        {
            case GameStatus.Start:
                SetMusicVolume(StartMusicVolume);
                CrossPromo(!debugActive && !PrefManager.IsNoADPurchased());
                break;
            case GameStatus.InGame:
                // The first entry starts the music and turns the runner to the track; the settings panel re-arms the music.
                if (callOne)
                {
                    callOne = false;
                    if (BGMusicController.instance is { BGMusic: not null } music)
                    {
                        music.StepVolume = RunMusicVolume;
                        music.ControlBGMusic(true);
                    }
                }
                playerController = PlayerController.instance;
                if (playerController?.MovementController is { FirstClick: false } movement)
                    movement.FirstClick = true;
                if (initializeCharacter)
                {
                    initializeCharacter = false;
                    playerController?.RotateCharacter();
                }
                InfiniteHandAnim.instance?.CloseAnim();
                CanvasManager.instance?.GameInStatus();
                FeverBar.instance?.CheckRushMode();
                CrossPromo(false);
                break;
            case GameStatus.Shop:
                SetMusicVolume(QuietMusicVolume);
                CrossPromo(false);
                break;
            case GameStatus.Finish:
                ControlBGMusicVolume(QuietMusicVolume);
                CrossPromo(false);
                break;
            case GameStatus.SettingPanel:
                SetMusicVolume(QuietMusicVolume);
                callOne = true;
                CrossPromo(false);
                break;
        }
    }

    /// <summary>The finish's fade of the music to <paramref name="volume"/> over 0.5 s, in real time on the physics clock.</summary>
    public void ControlBGMusicVolume(float volume)
    {
        if (BGMusicController.instance is { BGMusic: not null } music)
            music.FadeTo(volume, MusicFadeTime);
    }

    // Every volume step needs a music source: with music off at launch there is none.
    private static void SetMusicVolume(float volume)
    {
        if (BGMusicController.instance is { BGMusic: not null } music)
            music.StepVolume = volume;
    }

    private static IEnumerator LongHair(int count, Action addHairBone)
    {
        for (int i = 0; i < count; i++)
        {
            addHairBone();
            yield return new WaitForSeconds(LongHairPieceInterval);
        }
    }

    private void ReloadScene() => Engine.Current.Scenes.LoadScene(TandrelUtil.MAIN_SCENE);

    private T? FindManager<T>() where T : ScriptableBase
    {
        string typeName = typeof(T).Name;
        var asset = Array.Find(managers, m => m is not null && m.Name.Contains(typeName, StringComparison.Ordinal));
        if (asset is null)
            return null;
        if (asset is T typed)
            return typed;
        Log.PlatformError($"The manager asset \"{asset.Name}\" was taken for {typeName} but is a {asset.GetType().Name}; list the DataManager asset before the CharacterDataManager asset.");
        return null;
    }
}
