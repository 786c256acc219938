/*
 * Dresses the runner in the shop's accessory, hair style and hair colour. SetCharacterData runs
 * the whole chain: accessory, then style, then colour, since a new style replaces the
 * hairBaseController that takes the colour. Colours arrive as spray records, and ApplySpray sends
 * each kind to its ChangeHairColor overload, which paints both the head slot of the body renderer
 * and the hanging hair. LastSelectedHair carries a colour across a change of style, and
 * CarryLengths does the same for strand lengths. The gameManager, hair and hairBaseController
 * fields are shared with the rest of the class.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Helpers;
using ManeDash.Game.Shop;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner;

public sealed partial class PlayerController
{
    public const string BonesName = "Bones";
    private const string InstanceSuffix = " (Instance)";

    /// <summary>
    /// A rainbow spray is handed to the hair whole, while the gradient and normal overloads pass on
    /// a single material and leave the hair as it is when that material is null.
    /// </summary>
    public void ChangeHairColor(RainBowSpray spray)
    {
        SetHeadMaterial(spray.rainBowHeadMaterial);
        hairBaseController?.ChangeHairColor(spray);
    }

    public void ChangeHairColor(GradientSpray spray)
    {
        SetHeadMaterial(spray.gradientHeadMaterial);
        if (spray.gradientMaterial is not null)
            hairBaseController?.ChangeHairColor(spray.gradientMaterial);
    }

    private void ChangeHairColor(NormalSpray spray)
    {
        SetHeadMaterial(spray.normalMat);
        if (spray.normalMat is not null)
            hairBaseController?.ChangeHairColor(spray.normalMat);
    }

    /// <summary>
    /// Picks the overload by the record's runtime type; a record of another type changes nothing.
    /// </summary>
    private void ApplySpray(SprayBase spray)
    {
        switch (spray)
        {
            case RainBowSpray rainbow:
                ChangeHairColor(rainbow);
                break;
            case GradientSpray gradient:
                ChangeHairColor(gradient);
                break;
            case NormalSpray normal:
                ChangeHairColor(normal);
                break;
        }
    }

    /// <summary>The head-hair slot of the body renderer takes the colour and the glow of <paramref name="material"/>.</summary>
    private void SetHeadMaterial(Material? material)
    {
        if (material is null || myRenderer is null || hairMaterialIndex >= myRenderer.MaterialCount)
            return;
        var materials = myRenderer.Materials;
        if (materials[hairMaterialIndex] is { } slot)
        {
            // The slot keeps its own material and takes over just these two values, so its other
            // settings stay as they were.
            slot.Color = material.Color;
            slot.SetColor(TandrelUtil.EMISSION_COLOR, material.GetColor(TandrelUtil.EMISSION_COLOR));
        }
        myRenderer.Materials = materials;
    }

    /// <summary>Accessory first, then the hair style and its colour; <paramref name="hairName"/> overrides the shop's colour.</summary>
    public void SetCharacterData(string hairName)
    {
        Log.Message("Player_ setcharacterdata function start");
        UpdateAccessoryData();
        Log.Message("Player_ accessory ok");
        UpdateHairData(hairName);
        Log.Message("Player_ hair data ok");
        Log.Message("Player_ setcharacterdata function end");
    }

    private void UpdateAccessoryData()
    {
        if (activeAccessory)
            Destroy(activeAccessory);
        // Cleared before the early returns, so a runner with no accessory, no data or no matching
        // bone ends up bare and holds no reference to the destroyed one.
        activeAccessory = null;
        if (!ShopPrefManager.HasAccessory)
            return;
        gameManager ??= GameManager.instance;
        // Character data is keyed by runner and item, joined with an underscore. The template
        // lookup further down wants the name without that prefix, so it is cut from objectName
        // again.
        var data = gameManager?.CharacterDataManager?.GetCharacterData(playerType + "_" + ShopPrefManager.GetActiveItem(ShopType.Accessory));
        if (data is null)
            return;
        string templateName = data.objectName.Replace(playerType + "_", "", StringComparison.Ordinal);
        var template = gameManager?.TemplateManager?.GetInGameAccessory(templateName);
        if (template is null || SceneObject.Transform.FindDeepChild(data.parentName) is not { } parent)
            return;
        var accessory = template.Instantiate(parent);
        Place(accessory, parent, data);
        activeAccessory = accessory;
    }

    private void UpdateHairData(string hairName)
    {
        // The style goes first because it swaps hairBaseController; a colour set earlier would go
        // to the hair being replaced. This call also fills gameManager, which the next line reads.
        UpdateHairStyle(false);
        var materials = gameManager?.MaterialManager;
        if (materials is null)
            return;
        // An empty name means the shop's choice decides. Any other name skips this block and goes
        // straight to the rainbow lookup at the end.
        if (hairName.Length == 0)
        {
            if (!ShopPrefManager.HasHair)
            {
                // With no hair colour from the shop, the hair is matched to the head material the
                // runner already wears. The instance suffix is cut off for the lookup, so "Brown
                // (Instance)" is searched as "Brown"; a missing slot gives an empty name.
                string headName = myRenderer?.SharedMaterials is { } list && hairMaterialIndex < list.Length
                    ? (list[hairMaterialIndex]?.Name ?? "").Replace(InstanceSuffix, "", StringComparison.Ordinal)
                    : "";
                var entry = materials.GetShowroomHairMaterial(headName);
                if (entry.hairMat is null)
                    return;
                var record = new GradientSpray { gradientMaterial = entry.hairMat, gradientHeadMaterial = entry.characterHeadMat };
                // Remembered so that UpdateHairStyle can paint the next hair in the same colour.
                LastSelectedHair = record;
                ChangeHairColor(record);
                return;
            }
            hairName = ShopPrefManager.GetActiveItem(ShopType.Hair);
            if (ShopPrefManager.HasGradient())
            {
                var entry = materials.GetGameGradientHairMaterial(hairName);
                if (entry.hairMat is null)
                    return;
                var record = new GradientSpray { gradientMaterial = entry.hairMat, gradientHeadMaterial = entry.characterHeadMat };
                LastSelectedHair = record;
                ChangeHairColor(record);
                return;
            }
            // Neither gradient nor rainbow is active, so the new hair keeps the colour
            // UpdateHairStyle left it with.
            if (!ShopPrefManager.HasRainbow())
                return;
        }
        if (RainBowSpray.From(materials.GetRainBowHair(hairName)) is { } rainbow)
            ChangeHairColor(rainbow);
    }

    /// <summary>
    /// Puts on the shop's hair style in place of the current hair. With <paramref name="checkBone"/> every strand keeps
    /// its length: the new strand is opened down to the bone named like the old strand's end marker.
    /// </summary>
    public void UpdateHairStyle(bool checkBone)
    {
        gameManager ??= GameManager.instance;
        var templates = gameManager?.TemplateManager;
        string style = ShopPrefManager.GetActiveItem(ShopType.HairStyle);
        var content = templates?.GetHairTypeTemplate(style);
        // A style bought before its hair is made: the runner wears the default style rather than none.
        if (content?.inGameHair is null && templates?.GetHairTypeTemplate(ShopPrefManager.DEF_HAIRSTYLE) is { inGameHair: not null } fallback)
        {
            Log.Message("No hair template for " + style + ": " + ShopPrefManager.DEF_HAIRSTYLE + " is worn");
            content = fallback;
        }
        // Nothing has been touched yet, so without a template or a head the runner keeps the
        // current hair.
        if (content?.inGameHair is null || head is null)
            return;
        var made = content.inGameHair.Instantiate(head);
        var newHair = made.GetComponent<HairBaseController>() ?? made.GetComponentInChildren<HairBaseController>(true);

        var old = hairBaseController;
        List<ActivePartInfo> parts = [];
        if (old)
        {
            // The strand lengths and the pose have to be read while the old hair still exists; it
            // is destroyed a few lines down.
            parts = old!.GetActiveLastHairPartName();
            made.Transform.SetPositionAndRotation(old.Transform.Position, old.Transform.Rotation);
            made.Transform.LocalScale = old.Transform.LocalScale;
        }
        if (checkBone && parts.Count > 0)
            CarryLengths(made, parts);

        if (old)
        {
            // Switched off as well as destroyed, so the old hair is out of play from here on,
            // whenever the destruction itself takes effect.
            old!.SceneObject.SetActive(false);
            Destroy(old.SceneObject);
        }
        hair = made;
        hairBaseController = newHair;
        made.Transform.LocalScale = hairScale;
        newHair?.PrepareSpringBones();
        if (ObjectManager.instance is { } objects)
            objects.instantiableHair = content.instantiableHair;
        // The new hair comes with its template's colours, so the remembered one is painted on
        // again. It must follow the assignment of hairBaseController, which the colour methods
        // write to.
        if (LastSelectedHair is not null)
            ApplySpray(LastSelectedHair);
    }

    /// <summary>
    /// Pairs strands by order: the first child with a HairController takes the first entry of
    /// parts, and so on, while children without one use up no entry. Surplus strands in the new
    /// style keep their template length.
    /// </summary>
    private static void CarryLengths(SceneObject newHair, List<ActivePartInfo> parts)
    {
        int strand = 0;
        foreach (var child in newHair.Transform.Children)
        {
            var controller = child.SceneObject.GetComponent<HairController>();
            if (controller is null)
                continue;
            if (strand >= parts.Count)
                break;
            // The entry is used up even if the marker is not found below, so the strands after it
            // still meet their own entries.
            var info = parts[strand++];
            var bones = child.Find(BonesName)?.Descendants(includeInactive: true).ToList();
            // A style without a bone of that name keeps its own length.
            var marker = bones?.FirstOrDefault(b => b.SceneObject.Name == info.activeLastName);
            if (bones is null || marker is null)
                continue;
            // Opens the bones before the marker and leaves the marker itself closed. With bones A,
            // B, C, D and marker C, A and B are shown at full X scale, then A takes the old
            // strand's X scale and C is recorded as the cut point.
            foreach (var bone in bones)
            {
                if (bone == marker)
                    break;
                bone.LocalScale = bone.LocalScale with { X = 1f };
                bone.SceneObject.SetActive(true);
            }
            bones[0].LocalScale = bones[0].LocalScale with { X = info.firstBoneXScale };
            controller.SetLastCuttedBone(marker);
        }
    }
}
