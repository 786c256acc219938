/*
 * Shows the selected shop items on a model that hangs under this object's own transform.
 * CreatePreview is the way in: a Player item clears the stage and builds a new character, while
 * the other kinds redress the one standing there. Dressing reads the active items from
 * ShopPrefManager, not the name passed in, so a selection must be stored before the call for it to
 * be worn. When the registry has no model, Report logs it and ShowFallback may put up the item's
 * picture.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Shop;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Showroom;

/// <summary>
/// The shop's preview: the selected character, dressed in the selection, standing on the turning pedestal of the
/// preview stage, which a camera draws into the shop's picture. Characters come from the template registry by name;
/// an item with no template yet is shown by its shop picture instead, with one log line.
/// </summary>
public sealed class ShopObjectsController : Singleton<ShopObjectsController>
{
    public const string SHOWROOM_SUFFIX = "_Showroom";

    public float scaleFactor = 1f;
    public Vector3 playerOffset;
    public Color[] platformColor = [];
    public MeshRenderer? platform;
    public string lastItemName = "";
    public ShopType lastShopType;
    public TemplateManager? templateManager;
    public MaterialManager? materialManager;
    public CharacterDataManager? characterDataManager;
    public SceneObject? activeAccessory;
    public SceneObject? character;
    /// <summary>
    /// Set once the first preview built under the showroom has been hidden; this class does not set
    /// it back.
    /// </summary>
    public bool callOne;

    /// <summary>The picture shown instead of a model the registry does not have.</summary>
    public Image? fallbackImage;

    /// <summary>Where the picture of a missing model stands in the preview, as fractions of the picture's size.</summary>
    public static readonly System.Numerics.Vector2 FallbackCentre = new(0.5f, 0.52f);
    public static readonly System.Numerics.Vector2 FallbackSide = new(0.8f, 0.32f);
    public static readonly System.Numerics.Vector2 FallbackCentreSize = new(300f, 300f);
    public static readonly System.Numerics.Vector2 FallbackSideSize = new(190f, 190f);

    private readonly HashSet<string> reported = [];

    private GameManager? Game => GameManager.instance;

    /// <summary>
    /// A null result is not kept by ??=, so the lookup is tried again on the next use until the
    /// game has a registry; a value assigned from outside is used as it is.
    /// </summary>
    private TemplateManager? Templates => templateManager ??= Game?.TemplateManager;

    private MaterialManager? Materials => materialManager ??= Game?.MaterialManager;

    /// <summary>Shows an item of a kind: a character is built anew, the other kinds dress the one standing there.</summary>
    public void CreatePreview(ShopType kind, string name)
    {
        // A repeated request is skipped only while something is on show, be it the model or the
        // picture; after DestroyAllChild the same item is built again.
        if (name == lastItemName && kind == lastShopType && (character || fallbackImage is { IsActiveAndEnabled: true }))
            return;
        switch (kind)
        {
            case ShopType.Player:
                DestroyAllChild();
                BuildCharacter(name);
                break;
            case ShopType.Hair:
            case ShopType.HairStyle:
            case ShopType.Accessory:
                // BuildCharacter can leave character null and show its picture instead, hence the
                // second test before Dress.
                if (!character)
                    BuildCharacter(ShopPrefManager.GetActiveItem(ShopType.Player));
                if (character)
                    Dress();
                // An accessory or style without a model on the stage is still shown: by its picture.
                if (kind != ShopType.Hair && !HasModel(kind, name))
                    ShowFallback(kind, name);
                break;
        }
        // Recorded after the switch, because DestroyAllChild clears lastItemName on the Player
        // path.
        lastItemName = name;
        lastShopType = kind;
        // The first preview made while the showroom is up starts hidden; ShowroomController shows
        // it again through ShopPlayerActive(true) when it closes.
        if (ShopController.instance?.LastStatus == GameStatus.ShowroomPanel && !callOne)
        {
            callOne = true;
            ShopPlayerActive(false);
        }
    }

    /// <summary>The pedestal takes the colour of the sub-shop.</summary>
    public void UpdatePlatform(SubShopType subShop)
    {
        // The enum's number is the index: with three colours, 0 to 2 repaint the pedestal and 3
        // leaves it as it is.
        int i = (int)subShop;
        if (platform?.Material is { } material && i < platformColor.Length)
            material.Color = platformColor[i];
    }

    public void ShopPlayerActive(bool active)
    {
        if (!character)
        {
            Log.Message("Shop Player Null");
            return;
        }
        character!.SetActive(active);
        if (active)
            character.GetComponent<Animator>()?.Play(CharacterAnimations.ShowroomState, 0f);
    }

    public void DestroyAllChild()
    {
        // Loops over a copy, so destroying children cannot disturb the list being walked.
        foreach (var child in Transform.Children.ToArray())
            Destroy(child.SceneObject);
        character = null;
        activeAccessory = null;
        lastItemName = "";
        ShowModel();
    }

    private void BuildCharacter(string name)
    {
        var template = PreviewDressing.ShowroomCharacter(Templates, name);
        if (template is null)
        {
            Report("No Character", name);
            ShowFallback(ShopType.Player, name);
            return;
        }
        // When a hair, style or accessory request builds the character, DestroyAllChild has not
        // run, so a picture left from before is hidden here.
        ShowModel();
        var made = template.Instantiate(Transform);
        // The stage camera draws a single layer, so an instance left on its template's layer would
        // not appear in the picture.
        PreviewDressing.SetLayer(made.Transform, Layer);
        // Multiplies the template's own scale, so 1.2 with a factor of 0.5 gives 0.6; position and
        // rotation are replaced outright.
        made.Transform.LocalScale *= scaleFactor;
        made.Transform.LocalPosition = playerOffset;
        made.Transform.LocalRotation = Quaternion.Identity;
        made.GetComponent<Animator>()?.Play(CharacterAnimations.ShowroomState, 0f);
        // Must be set before Dress, which returns at once when there is no character.
        character = made;
        Dress();
    }

    /// <summary>The standing character in the selected hair colour, style and accessory.</summary>
    private void Dress()
    {
        if (!character)
            return;
        SetHair(ShopPrefManager.GetActiveItem(ShopType.Hair));
        SetHairType();
        UpdateAccessoryData(ShopPrefManager.GetActiveItem(ShopType.Accessory));
    }

    /// <summary>
    /// With no hair selected nothing is painted or logged. PaintHair fails only on an unknown
    /// colour, so a model without hair parts is not reported.
    /// </summary>
    private void SetHair(string name)
    {
        if (ShopPrefManager.HasHair && !PreviewDressing.PaintHair(character!, Materials, name))
            Report("No hair colour", name);
    }

    private void SetHairType()
    {
        string style = ShopPrefManager.GetActiveItem(ShopType.HairStyle);
        var template = Templates?.GetShowroomHairTypeTemplate(style + SHOWROOM_SUFFIX);
        // Takes the first descendant whose name contains either spelling, so a part called
        // "Headband" would be chosen if it came before the head.
        var head = character!.Transform.Descendants(includeInactive: true)
            .FirstOrDefault(t => t.SceneObject.Name.Contains("Head", StringComparison.Ordinal) || t.SceneObject.Name.Contains("head", StringComparison.Ordinal));
        if (template is null)
        {
            Report("No hair style model", style + SHOWROOM_SUFFIX);
            return;
        }
        if (head is null)
        {
            Report("Head Null ", style + SHOWROOM_SUFFIX);
            return;
        }
        // Keeps repeated Dress calls from stacking the same style; it relies on the instance being
        // named after the template plus "(Clone)".
        var old = head.Find(style + SHOWROOM_SUFFIX + "(Clone)");
        if (old is not null)
            return;
        var hair = template.Instantiate(head);
        PreviewDressing.SetLayer(hair.Transform, Layer);
    }

    private void UpdateAccessoryData(string name)
    {
        // The old accessory goes before any check, so every early return leaves activeAccessory
        // null, which HasModel relies on.
        if (activeAccessory)
            Destroy(activeAccessory!);
        activeAccessory = null;
        if (!ShopPrefManager.HasAccessory)
            return;
        // Placement data is looked up under the Lu prefix whichever character stands there:
        // "Crown" asks for "Lu_Crown", and the prefix is cut from objectName again to find the
        // template.
        var data = (characterDataManager ??= Game?.CharacterDataManager)?.GetCharacterData(PlayerType.Lu + "_" + name);
        var template = data is null ? null : Templates?.GetInGameAccessory(data.objectName.Replace(PlayerType.Lu + "_", "", StringComparison.Ordinal));
        if (data is null || template is null)
        {
            Report("No accessory model", name);
            return;
        }
        // Needs an exact name match, else the character's root becomes the parent. The position,
        // rotation and scale below are local to whichever is found.
        var parent = character!.Transform.Descendants(includeInactive: true).FirstOrDefault(t => t.SceneObject.Name == data.parentName) ?? character.Transform;
        var made = template.Instantiate(parent);
        PreviewDressing.SetLayer(made.Transform, Layer);
        made.Transform.LocalPosition = data.objectLocalPos;
        made.Transform.LocalEulerAngles = data.objectLocalRot;
        made.Transform.LocalScale = data.objectLocalScale;
        made.SetActive(true);
        activeAccessory = made;
    }

    /// <summary>
    /// For an accessory the answer comes from activeAccessory, so Dress must run first; having none
    /// selected counts as nothing missing. A style is checked in the registry alone.
    /// </summary>
    private bool HasModel(ShopType kind, string name) => kind switch
    {
        ShopType.HairStyle => Templates?.GetShowroomHairTypeTemplate(name + SHOWROOM_SUFFIX) is not null,
        ShopType.Accessory => !ShopPrefManager.HasAccessory || activeAccessory,
        _ => true,
    };

    /// <summary>A character without a model stands as its picture on the pedestal; a missing piece is shown beside the model.</summary>
    private void ShowFallback(ShopType kind, string name)
    {
        if (fallbackImage is null)
            return;
        fallbackImage.Sprite = ItemArt.ForShop(kind, name);
        var rect = fallbackImage.RectTransform;
        bool onStage = kind == ShopType.Player;
        // Both anchors share one point, so SizeDelta below is the picture's full size.
        rect.AnchorMin = rect.AnchorMax = onStage ? FallbackCentre : FallbackSide;
        rect.SizeDelta = onStage ? FallbackCentreSize : FallbackSideSize;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        fallbackImage.SceneObject.SetActive(true);
    }

    private void ShowModel() => fallbackImage?.SceneObject.SetActive(false);

    private int Layer => SceneObject.Layer;

    /// <summary>
    /// Each pairing of message and name is logged once in this controller's life, since Add returns
    /// false for a repeat.
    /// </summary>
    private void Report(string what, string name)
    {
        if (reported.Add(what + name))
            Log.Message(what + " " + name, Helpers.Colors.red);
    }
}
