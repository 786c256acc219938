using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using MaterialRegistry = ManeDash.Game.Hair.Building.MaterialManager;

namespace ManeDash.Game.Sprays;

/// <summary>
/// The colour of a hair piece on the track: resolves the authored (or dealt) colour name into a colour record, which
/// the runner applies on pick-up, and shows the colour on the piece's body.
/// </summary>
public sealed class HairColorSpray : Behaviour
{
    /// <summary>The material registry, authored; without one the game's registry is taken.</summary>
    public ScriptableBase? MaterialManager;
    public Renderer? midBodyRenderer;
    public HairColorType colorType;
    public HairColorGroupType normalHairName;
    public GradientTypes gradientHairName;
    public RainbowHairTypes rainBowHairName;
    private ColorSpray myColorSpray = new();
    private MaterialRegistry? materialManager;

    public ColorSpray ColorSpray => myColorSpray;

    protected override void Awake()
    {
        materialManager = MaterialManager as MaterialRegistry ?? GameManager.instance?.MaterialManager;
        myColorSpray = new ColorSpray();
        SetInitialColorInfo(colorType);
    }

    /// <summary>Builds the record of the authored colour of kind <paramref name="type"/>.</summary>
    public void SetInitialColorInfo(HairColorType type)
    {
        myColorSpray.Clear();
        switch (type)
        {
            case HairColorType.Normal:
                myColorSpray.Normal = new NormalSpray();
                SetNormal(normalHairName.ToString());
                break;
            case HairColorType.Gradient:
                myColorSpray.GradientSpray = new GradientSpray();
                SetGradient(gradientHairName.ToString());
                break;
            case HairColorType.Rainbow:
                myColorSpray.RainBowSpray = new RainBowSpray();
                SetRainbow(rainBowHairName.ToString());
                break;
        }
    }

    /// <summary>Replaces the record by a new one of kind <paramref name="type"/> for the colour <paramref name="hairName"/>.</summary>
    public void UpdateHairInfo(string hairName, HairColorType type)
    {
        myColorSpray = new ColorSpray();
        switch (type)
        {
            case HairColorType.Normal:
                myColorSpray.Normal = new NormalSpray();
                SetNormal(hairName);
                break;
            case HairColorType.Gradient:
                myColorSpray.GradientSpray = new GradientSpray();
                SetGradient(hairName);
                break;
            case HairColorType.Rainbow:
                myColorSpray.RainBowSpray = new RainBowSpray();
                SetRainbow(hairName);
                break;
        }
    }

    /// <summary>The plain colour of the group named <paramref name="hairName"/>; an unknown group falls back to the piece's own.</summary>
    public void SetNormal(string hairName)
    {
        var entry = Registry?.GetNormalHairInfo(hairName) ?? default;
        if (entry.hairMaterial is null)
        {
            myColorSpray.Normal = new NormalSpray();
            entry = Registry?.GetNormalHairInfo(normalHairName.ToString()) ?? default;
        }
        Fill(myColorSpray.Normal ??= new NormalSpray(), entry);
    }

    /// <summary>Level start deals the piece a plain colour.</summary>
    public void SetNormal(NormalHairColor entry) => Fill(myColorSpray.Normal ??= new NormalSpray(), entry);

    private void SetGradient(string hairName)
    {
        var entry = Registry?.GetGameGradientHairMaterial(hairName) ?? default;
        if (entry.hairMat is null)
        {
            // A colour the registry has no gradient for is taken as a plain colour of that name.
            myColorSpray.GradientSpray = null;
            UpdateHairInfo(hairName, HairColorType.Normal);
            return;
        }
        var spray = myColorSpray.GradientSpray ??= new GradientSpray();
        if (Enum.TryParse<GradientTypes>(hairName, out var gradient))
            spray.gradientName = gradient;
        spray.gradientHeadMaterial = entry.characterHeadMat;
        spray.gradientMaterial = entry.hairMat;
        Show(spray.gradientMaterial);
    }

    private void SetRainbow(string hairName)
    {
        var spray = myColorSpray.RainBowSpray ??= new RainBowSpray();
        spray.Fill(Registry?.GetRainBowHair(hairName) ?? default);
        Show(spray.rainBowCollectableHairMaterial);
    }

    private void Fill(NormalSpray spray, NormalHairColor entry)
    {
        spray.groupName = entry.colorType;
        spray.normalMat = entry.hairMaterial;
        spray.particleColors = entry.hairParticleColors ?? [];
        Show(spray.normalMat);
    }

    // Pieces made after the registry was authored still find it through the game flow.
    private MaterialRegistry? Registry => materialManager ??= MaterialManager as MaterialRegistry ?? GameManager.instance?.MaterialManager;

    /// <summary>The piece's body takes the colour's texture, colour and glow on a material of its own.</summary>
    private void Show(Material? material)
    {
        if (material is null || midBodyRenderer is null)
            return;
        var own = midBodyRenderer.Material;
        if (own is null)
        {
            midBodyRenderer.Material = new Material(material);
            return;
        }
        own.MainTexture = material.MainTexture;
        own.Color = material.Color;
        own.SetColor(TandrelUtil.EMISSION_COLOR, material.GetColor(TandrelUtil.EMISSION_COLOR));
    }
}
