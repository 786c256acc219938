using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Hair;

/// <summary>
/// One strand: a linear chain of bones whose visible end is one hidden bone, the end marker. Every bone above the
/// marker is shown, the bones below it are hidden through it. Growing shows the marker and makes its child the new
/// marker; shrinking moves the marker one bone up. The last six bones of a chain are never shown, so a strand of n
/// bones shows at most n − 6; pick-ups beyond that count as overflow (<see cref="CollectedHairCount"/>).
/// </summary>
public sealed class HairController : Behaviour
{
    /// <summary>Bones at the end of every chain that are never shown.</summary>
    public const int HiddenTailBones = 6;

    /// <summary>How much each pick-up thickens (and each shrink thins) the strand through its first bone.</summary>
    public const float FirstBoneStep = 0.15f;
    public const float FirstBoneMinScale = 0.5f;
    public const float FirstBoneMaxScale = 1.25f;
    public const float GrowTime = 0.2f;

    /// <summary>The scale a new end marker gets: flat along the chain, so the bones below it fold into it.</summary>
    public static readonly Vector3 MarkerScale = new(0f, 1f, 0.6f);

    public Transform? bonesParent;
    public HairStyle style;
    private Transform? lastCuttedBone;
    private List<SceneObject> bones = [];
    private Transform? firstBone;
    public Renderer? MyRenderer;
    public Transform? bonesFollower;
    private List<SceneObject> bonesFollowers = [];
    public int cuttedBoneCount;
    public int CollectedHairCount;
    private HairBaseController? hairBaseController;
    public float hairFirstBoneScaleFactor = FirstBoneMaxScale;

    public IReadOnlyList<SceneObject> Bones => bones;

    public Transform? BonesParent => bonesParent;

    public IReadOnlyList<SceneObject> BonesFollowers => bonesFollowers;

    public Transform? FirstBone => firstBone;

    public HairBaseController? HairBase => hairBaseController ??= HairBaseController.instance;

    /// <summary>The end marker. Setting it shows the old marker again at full scale; the caller hides the new one.</summary>
    public Transform? LastCuttedBone
    {
        get => lastCuttedBone;
        set
        {
            if (lastCuttedBone is not null)
            {
                lastCuttedBone.SceneObject.SetActive(true);
                lastCuttedBone.LocalScale = Vector3.One;
            }
            lastCuttedBone = value;
        }
    }

    protected override void Awake()
    {
        MyRenderer = GetComponentInChildren<Renderer>(includeInactive: true);
        bones = bonesParent is null ? [] : bonesParent.Descendants(includeInactive: true).Select(t => t.SceneObject).ToList();
        bonesFollowers = bonesFollower is null ? [] : bonesFollower.Descendants(includeInactive: true).Select(t => t.SceneObject).ToList();
        firstBone = bones.Count > 0 ? bones[0].Transform : null;
        lastCuttedBone = bones.FirstOrDefault(b => !b.ActiveInHierarchy)?.Transform;
        if (hairFirstBoneScaleFactor < FirstBoneMaxScale)
            hairFirstBoneScaleFactor = FirstBoneMaxScale;
    }

    protected override void Start() => hairBaseController = HairBaseController.instance;

    /// <summary>Makes <paramref name="lastCut"/> the end marker, hidden and flat along the chain.</summary>
    public void SetLastCuttedBone(Transform lastCut)
    {
        lastCuttedBone = lastCut;
        lastCut.SceneObject.SetActive(false);
        lastCut.LocalScale = lastCut.LocalScale with { X = 0f };
    }

    /// <summary>The last shown bone's index in <see cref="Bones"/>; 1 for a strand without a marker.</summary>
    public HairControllerInfo GetLastBoneIndex()
    {
        int index = MarkerIndex;
        return new HairControllerInfo(index < 0 ? 1 : index - 1, this);
    }

    /// <summary>True while the marker has more than five bones below it.</summary>
    public bool CanAddHair() => lastCuttedBone is not null && CountBelow(lastCuttedBone) > HiddenTailBones - 1;

    /// <summary>A pick-up on a strand at full length counts as overflow.</summary>
    public void IncreamentCollectedCount()
    {
        if (!CanAddHair())
            CollectedHairCount++;
    }

    public void AddHairBone()
    {
        var marker = lastCuttedBone;
        if (marker is null || !CanAddHair())
            return;
        marker.SceneObject.SetActive(true);
        marker.DOScale(Vector3.One, GrowTime).SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed);
        ScaleFirstBone(FirstBoneStep, hairFirstBoneScaleFactor);
        var next = marker.GetChild(0);
        next.SceneObject.SetActive(false);
        next.LocalScale = MarkerScale;
        lastCuttedBone = next;
    }

    public void RemoveHairBone()
    {
        var marker = lastCuttedBone;
        // Only the first bone shown, or (after a cut at the root) none: nothing to take away.
        if (marker is null || bones.Count < 2 || marker.SceneObject == bones[1] || marker.SceneObject == bones[0])
            return;
        ScaleFirstBone(-FirstBoneStep, FirstBoneMaxScale);
        var shown = marker.Parent!;
        lastCuttedBone = shown;
        shown.DOScaleX(0f, GrowTime).SetEase(Ease.Linear).SetUpdate(TweenClock.Fixed);
        shown.SceneObject.SetActive(false);
    }

    public int GetBoneIndex(SceneObject follower) => bonesFollowers.IndexOf(follower);

    /// <summary>The strand bone at the index of <paramref name="follower"/>.</summary>
    public SceneObject? GetBone(SceneObject follower)
    {
        int i = GetBoneIndex(follower);
        return i >= 0 && i < bones.Count ? bones[i] : null;
    }

    /// <summary>The follower at the index of the strand bone <paramref name="bone"/>.</summary>
    public SceneObject? GetFollowerBone(SceneObject bone)
    {
        int i = bones.IndexOf(bone);
        return i >= 0 && i < bonesFollowers.Count ? bonesFollowers[i] : null;
    }

    private int MarkerIndex => lastCuttedBone is null ? -1 : bones.IndexOf(lastCuttedBone.SceneObject);

    // Chains are linear, so a bone's descendants are the bones after it in the list.
    private int CountBelow(Transform bone)
    {
        int i = bones.IndexOf(bone.SceneObject);
        return i < 0 ? bone.Descendants(includeInactive: true).Count() : bones.Count - 1 - i;
    }

    private void ScaleFirstBone(float step, float max)
    {
        if (firstBone is null)
            return;
        var s = firstBone.LocalScale;
        firstBone.LocalScale = s with { X = Math.Clamp(s.X + step, FirstBoneMinScale, max) };
    }
}
