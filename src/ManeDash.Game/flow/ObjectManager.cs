using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Flow;

/// <summary>Authored references to scene objects and assets that several parts of the game need.</summary>
public sealed class ObjectManager : Singleton<ObjectManager>
{
    /// <summary>Converts touches and swing and rail handles between screen and world.</summary>
    public Camera? OrthoCamera;

    /// <summary>Places interface elements over world positions.</summary>
    public Camera? UICamera;

    /// <summary>The hair's normal spring settings, restored at the end of the run.</summary>
    public SpringBoneParameters? originalUsedAsset;

    /// <summary>The spring settings while the runner hangs on a rail.</summary>
    public SpringBoneParameters? railsUsedAsset;

    /// <summary>A loose hair strand, instantiated when hair is cut or a hair style is built.</summary>
    public Template? instantiableHair;

    public Material? collectableHairMat;
    public SceneObject? gameEndConfetti;

    /// <summary>The finish line.</summary>
    public Transform? finishPoint;

    /// <summary>Where the runner stands at the end.</summary>
    public Transform? finishCharacterPoint;

    /// <summary>The best-score marker beside the finish platforms.</summary>
    public SceneObject? highScoreCanvas;
}
