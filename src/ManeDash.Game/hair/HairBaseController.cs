using System.Collections;
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Timing;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Hair;

/// <summary>
/// The root of the runner's hair: applies whole-hair operations to every strand (grow, shrink, cut, recolour), reports
/// lengths, connects the spring-bone simulator that swings the strands, and plays the hair opening at the finish,
/// where the strands stretch out over the finish platforms while the player holds a finger down.
/// </summary>
public sealed class HairBaseController : Behaviour
{
    /// <summary>The root child that holds the simulator's own parts; it is no strand.</summary>
    public const string SPRINGBOUNCEPARTS = "SPRINGBOUNCEPARTS";
    public const string BonesName = "Bones";
    public const string Bone100Name = "Bone100";

    public const float GrowLerpTime = 0.4f;
    public const float ManualCutScale = 0.5f;
    public const float ManualCutScaleTime = 0.2f;
    public const float ManualCutPieceLifetime = 5f;
    public const float MinStretch = 2.2f;
    public const float MaxStretch = 5.5f;
    public const float StretchTimePerBone = 0.05f;
    public const float TipColliderLength = 0.0755f;
    public const float FinishAnimationDelay = 1.5f;
    public const float SwayTime = 1f;
    public const float WaitingTimeDefault = 3f;

    [ThreadStatic] private static HairBaseController? live;

    public SpringBoneSimulator? springBonesController;
    public Vector3 yoyoLocalRot;
    private HairController[] hairControllers = [];
    private readonly List<Renderer> hairRenderers = [];
    private readonly List<BoneInfo> boneInfos = [];
    public HairStyleType hairStyle;
    private CameraMovement? cameraMovement;
    private CanvasManager? canvasManager;
    private PlayerController? playerController;
    private Sequence? sequence;
    private bool canOpenHair;
    public float waitingTime = WaitingTimeDefault;
    private float passedTime;
    private int vibrationCount;

    /// <summary>The live hair; each new hair takes the place of the one before.</summary>
    public static HairBaseController? instance
    {
        get => live is { } h && h && h.SceneObject.Engine == Engine.Current ? h : null;
        set => live = value;
    }

    public Material? DefaultHairMat { get; private set; }

    public HairStyleType HairStyle => hairStyle;

    public int ChildrenCount => Transform.ChildCount;

    public IReadOnlyList<HairController> HairControllers => hairControllers;

    public IReadOnlyList<Renderer> HairRenderers => hairRenderers;

    public IReadOnlyList<BoneInfo> BoneInfos => boneInfos;

    public Sequence? OpeningSequence => sequence;

    public bool CanOpenHair => canOpenHair;

    protected override void Awake()
    {
        instance = this;
        hairControllers = GetComponentsInChildren<HairController>();
        hairRenderers.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == SPRINGBOUNCEPARTS)
                continue;
            var renderer = child.SceneObject.GetComponentInChildren<Renderer>(includeInactive: true);
            if (renderer is not null)
                hairRenderers.Add(renderer);
        }
        DefaultHairMat = hairRenderers.Count > 0 ? hairRenderers[0].SharedMaterial : null;
    }

    protected override void Start()
    {
        cameraMovement = CameraMovement.instance;
        canvasManager = CanvasManager.instance;
        playerController = PlayerController.instance;
        if (playerController is null)
            return;
        yoyoLocalRot = playerController.HairYoyoRotation;
        Transform.LocalScale = playerController.HairScale;
    }

    protected override void OnDestroy()
    {
        sequence?.Kill();
        if (live == this)
            live = null;
    }

    /// <summary>The strands collide with the scene's hair contacts; the simulator is switched on.</summary>
    public void PrepareSpringBones()
    {
        springBonesController ??= GetComponentInChildren<SpringBoneSimulator>(includeInactive: true);
        if (springBonesController is null)
            return;
        springBonesController.Colliders = [.. GameManager.instance?.hairContacts ?? []];
        springBonesController.Enabled = true;
    }

    /// <summary>One simulator chain per strand, rooted at its "Bones" node.</summary>
    public void UpdateSpringChains()
    {
        springBonesController ??= GetComponentInChildren<SpringBoneSimulator>(includeInactive: true);
        if (springBonesController is null)
            return;
        springBonesController.Chains.Clear();
        foreach (var child in Transform.Children)
        {
            var obj = child.SceneObject;
            if (!obj.ActiveSelf || obj.Name == SPRINGBOUNCEPARTS)
                continue;
            var bones = obj.FindDeep(BonesName, includeInactive: true);
            if (bones is not null && bones != obj)
                springBonesController.Chains.Add(HairSpringChains.StrandChain(bones.Transform));
        }
    }

    public void AddHairBone()
    {
        foreach (var strand in hairControllers)
            strand.AddHairBone();
        SendMessageForCameraOffset(GrowLerpTime);
    }

    public void RemoveHairBone(int count)
    {
        for (int i = 0; i < count; i++)
        {
            foreach (var strand in hairControllers)
                strand.RemoveHairBone();
            SendMessageForCameraOffset(GrowLerpTime);
        }
    }

    /// <summary>Cuts every strand back to its first bone, one strand per physics step.</summary>
    public Routine CutHairManually() => StartCoroutine(CutAll());

    /// <summary>True if at least one strand is at full length.</summary>
    public bool ControlAllHairOpened() => hairControllers.Any(h => !h.CanAddHair());

    public void IncreamentCollectedHairCount()
    {
        foreach (var strand in hairControllers)
            if (!strand.CanAddHair())
                strand.CollectedHairCount++;
    }

    public int GetBiggestCollectedHairCount() => hairControllers.Length == 0 ? 0 : hairControllers.Max(h => h.CollectedHairCount);

    /// <summary>The finish waits for the player's hold; without the remote tap-and-hold control it opens at once.</summary>
    public void ActivateTapAndOpenHair()
    {
        canOpenHair = true;
        if (!(RemoteManager.instance?.LevelEndControl ?? RemoteManager.Service.GetBool(RemoteManager.LEVEL_END_CONTROL, true)))
            passedTime = waitingTime;
    }

    /// <summary>The endless sway of the hair root after the finish.</summary>
    public void YoyoAnimation() =>
        Transform.DOLocalRotate(yoyoLocalRot, SwayTime).SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed).SetLoops(-1, LoopType.Yoyo);

    public void SendMessageForCameraOffset(float lerpTime)
    {
        cameraMovement ??= CameraMovement.instance;
        cameraMovement?.UpdateCameraOffset(GetLongestHairStrand().lastBoneIndex, lerpTime);
    }

    /// <summary>The strand with the greatest last shown index (the first of them on a tie).</summary>
    public HairControllerInfo GetLongestHairStrand()
    {
        HairControllerInfo best = default;
        bool any = false;
        foreach (var strand in hairControllers)
        {
            var info = strand.GetLastBoneIndex();
            if (!any || info.lastBoneIndex > best.lastBoneIndex)
                best = info;
            any = true;
        }
        return best;
    }

    /// <summary>Hair length as feedback, analytics and the finish count it: the longest strand plus its overflow.</summary>
    public int GetHairLength()
    {
        var longest = GetLongestHairStrand();
        return longest.lastBoneIndex + (longest.hairController?.CollectedHairCount ?? 0);
    }

    public float GetCurrentHairBoneAverage()
    {
        if (hairControllers.Length == 0)
            return 0f;
        float sum = 0f;
        foreach (var strand in hairControllers)
            sum += strand.GetLastBoneIndex().lastBoneIndex + strand.CollectedHairCount;
        return sum / hairControllers.Length;
    }

    public void ChangeHairColor(Material material)
    {
        foreach (var renderer in hairRenderers)
            renderer.SharedMaterials = [material];
    }

    /// <summary>Strand i takes rainbow material i (cycled), then the bridge to the head, tinted like the head.</summary>
    public void ChangeHairColor(RainBowSpray rainBowSpray)
    {
        var materials = rainBowSpray.rainBowMaterials;
        if (materials.Length == 0)
            return;
        var head = rainBowSpray.rainBowHeadMaterial;
        var bridgeMaterial = rainBowSpray.rainBowHeadHairBridgeMaterial;
        for (int i = 0; i < hairRenderers.Count; i++)
        {
            var renderer = hairRenderers[i];
            var strandMaterial = materials[i % materials.Length];
            renderer.SharedMaterials = bridgeMaterial is null ? [strandMaterial] : [strandMaterial, bridgeMaterial];
            if (head is null || bridgeMaterial is null)
                continue;
            // The bridge gets a copy of its own, so tinting it leaves the registry's material alone.
            var bridge = renderer.Materials[1]!;
            bridge.Color = head.Color;
            bridge.SetColor(TandrelUtil.EMISSION_COLOR, head.GetColor(TandrelUtil.EMISSION_COLOR));
        }
    }

    public List<ActivePartInfo> GetActiveLastHairPartName() =>
        hairControllers.Select(h => new ActivePartInfo(
            h.LastCuttedBone?.SceneObject.Name ?? "",
            h.FirstBone?.LocalScale.X ?? 1f,
            h.MyRenderer?.SharedMaterials ?? [])).ToList();

    /// <summary>Hides each strand's "Bone100" (when shown) before the finish opening stretches it out again.</summary>
    public void CloseHair()
    {
        boneInfos.Clear();
        foreach (var strand in hairControllers)
        {
            var bone100 = strand.Bones.FirstOrDefault(b => b.Name == Bone100Name);
            if (bone100 is null || !bone100.ActiveSelf)
                continue;
            var t = bone100.Transform;
            boneInfos.Add(new BoneInfo(bone100, t.LocalScale.X, strand));
            t.LocalScale = t.LocalScale with { X = 0f };
            bone100.SetActive(false);
        }
    }

    /// <summary>
    /// Builds the finish opening, paused: every hidden "Bone100" grows back along its strand to its old length times
    /// the stretch factor, all at once. The player's hold plays it (<see cref="ControlSequence"/>).
    /// </summary>
    public void StartHairTween()
    {
        sequence?.Kill();
        var opening = Tweens.Sequence(paused: true).SetUpdate(TweenClock.Frame, ignoreTimeScale: true);
        sequence = opening;
        opening.OnUpdate(() =>
        {
            if (vibrationCount++ % 3 == 0)
                Engine.Current.Services.Find<IHaptics>()?.Impact(HapticImpact.Medium);
        });
        opening.OnComplete(OpeningComplete);

        int biggest = GetBiggestCollectedHairCount();
        Log.Message("Collected Biggest Hair Count : " + biggest);
        bool anyFull = ControlAllHairOpened();
        float r = Engine.Current.Random.Range(0.1f, 0.2f);
        float factor = StretchFactor(anyFull, biggest, r);
        float duration = boneInfos.Count * StretchTimePerBone;
        foreach (var info in boneInfos)
        {
            var bone = info.bone100.Transform;
            info.bone100.SetActive(true);
            // The whole bone grows, not its length alone: the simulator turns the bones below as rotations, and under
            // a bone stretched along one axis they would shear into loops. Along the strand it opens exactly as far.
            bone.LocalScale = Vector3.Zero;
            var stretch = bone.DOScale(new Vector3(info.xScale * factor), duration).SetEase(Ease.Linear).OnStart(() => ShortenTipCollider(info));
            opening.Insert(0f, stretch);
        }
    }

    /// <summary>The stretch of the finish opening: more for a hair that overflowed, within [2.2, 5.5].</summary>
    public static float StretchFactor(bool anyFull, int biggestCollected, float random) =>
        Math.Clamp(MinStretch + (anyFull ? biggestCollected : 0) * random, MinStretch, MaxStretch);

    /// <summary>Plays the opening unless it plays or is done; pauses it while it plays.</summary>
    public void ControlSequence(bool play)
    {
        if (sequence is null)
            return;
        if (play)
        {
            if (!sequence.IsPlaying && !sequence.IsComplete)
                sequence.Play();
        }
        else if (sequence.IsPlaying)
            sequence.Pause();
    }

    protected override void Update()
    {
        if (!canOpenHair)
            return;
        passedTime += SceneObject.Engine.Time.DeltaTime;
        if (passedTime >= waitingTime)
        {
            canOpenHair = false;
            ControlSequence(true);
            HideTapAndHold();
            return;
        }
        var input = SceneObject.Engine.Input;
        if (input.GetMouseButton(0))
        {
            ControlSequence(true);
            passedTime = 0f;
        }
        if (input.GetMouseButtonUp(0))
            ControlSequence(false);
    }

    private IEnumerator CutAll()
    {
        foreach (var strand in hairControllers)
        {
            strand.FirstBone?.DOScaleX(ManualCutScale, ManualCutScaleTime).SetEase(Ease.Linear);
            if (strand.BonesFollowers.Count > 1)
            {
                var follower = strand.BonesFollowers[1];
                var end = follower.Transform.Descendants(includeInactive: true).FirstOrDefault(t => !t.SceneObject.ActiveInHierarchy);
                follower.GetComponent<HairBoneController>()?.CutHair(end?.SceneObject, null, follower.Transform.Position, ManualCutPieceLifetime);
            }
            yield return new WaitForFixedUpdate();
        }
    }

    // The stretched tip must not reach past the last shown bone: its follower's box gets short along the strand.
    private static void ShortenTipCollider(BoneInfo info)
    {
        var hidden = info.bone100.Transform.Descendants(includeInactive: true).FirstOrDefault(t => !t.SceneObject.ActiveSelf);
        var lastShown = hidden?.Parent;
        if (lastShown is null)
            return;
        var box = info.hairController.GetFollowerBone(lastShown.SceneObject)?.GetComponent<BoxCollider>();
        if (box is not null)
            box.Size = box.Size with { X = TipColliderLength };
    }

    private void OpeningComplete()
    {
        HideTapAndHold();
        Invoke(() =>
        {
            GameManager.instance?.AnimateFinish();
            YoyoAnimation();
        }, FinishAnimationDelay);
    }

    private void HideTapAndHold()
    {
        canvasManager ??= CanvasManager.instance;
        canvasManager?.TapAndHoldTutorial(false);
    }
}
