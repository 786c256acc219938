/*
 * Ties the channels of a controller's clips to the transforms of one rig. The constructor gives
 * each distinct bone name one index, shared by the arrays here and by Pose; Sample fills a Pose
 * from a StatePlayback by that index, and Write copies a Pose onto the rig. Poses passed in need
 * at least Count entries, and Sample can only take clips that the controller's states had at
 * construction.
 */
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Animation;

/// <summary>
/// The bones a controller animates, found once by name anywhere under the animator's object (the first match depth
/// first wins, hidden bones included), with their rest poses. A bone no clip names is never written; a bone a clip
/// names but the rig lacks is skipped.
/// </summary>
internal sealed class PoseBinding
{
    private readonly Transform?[] bones;
    private readonly RestPose[] rest;
    private readonly bool[] writesRotation;
    private readonly bool[] writesPosition;
    private readonly Dictionary<AnimationClip, int[]> channelBones = new(ReferenceEqualityComparer.Instance);

    public PoseBinding(AnimatorController controller, Transform root, Dictionary<Transform, RestPose> restMemory)
    {
        var byName = new Dictionary<string, Transform>();
        // The root goes in first and TryAdd keeps earlier entries, so it wins over a descendant of
        // the same name.
        byName[root.SceneObject.Name] = root;
        foreach (var t in root.Descendants(includeInactive: true))
            byName.TryAdd(t.SceneObject.Name, t);

        var index = new Dictionary<string, int>();
        var names = new List<string>();
        foreach (var state in controller.States)
        {
            var clip = state.Clip;
            if (channelBones.ContainsKey(clip))
                continue;
            var map = new int[clip.Channels.Count];
            for (int c = 0; c < map.Length; c++)
            {
                string bone = clip.Channels[c].Bone;
                // A name seen in an earlier clip keeps its index: clips with bones [Hips, Spine]
                // and [Spine, Tail] give maps [0, 1] and [1, 2], and Count is 3.
                if (!index.TryGetValue(bone, out int i))
                {
                    i = names.Count;
                    index[bone] = i;
                    names.Add(bone);
                }
                map[c] = i;
            }
            channelBones[clip] = map;
        }

        Count = names.Count;
        bones = new Transform?[Count];
        rest = new RestPose[Count];
        writesRotation = new bool[Count];
        writesPosition = new bool[Count];
        for (int i = 0; i < Count; i++)
        {
            if (!byName.TryGetValue(names[i], out var t))
                continue;
            bones[i] = t;
            // A remembered pose wins over the transform's current one, which a clip may already
            // have moved; reading it again would turn that moved pose into the rest.
            if (!restMemory.TryGetValue(t, out var r))
            {
                r = new RestPose(t.LocalRotation, t.LocalPosition);
                restMemory[t] = r;
            }
            rest[i] = r;
        }
        foreach (var (clip, map) in channelBones)
            for (int c = 0; c < map.Length; c++)
            {
                // Flags are merged across clips, so a bone that one clip rotates is still written
                // while another clip plays, and goes back to rest.
                writesRotation[map[c]] |= clip.Channels[c].Rotation is not null;
                writesPosition[map[c]] |= clip.Channels[c].Position is not null;
            }
        MissingBones = names.Where((_, i) => bones[i] is null).ToArray();
    }

    public int Count { get; }

    public IReadOnlyList<string> MissingBones { get; }

    public void SetRest(Pose pose)
    {
        for (int i = 0; i < Count; i++)
        {
            pose.Rotations[i] = rest[i].Rotation;
            pose.Positions[i] = rest[i].Position;
        }
    }

    public void Sample(StatePlayback playback, Pose into)
    {
        var clip = playback.State.Clip;
        float phase = clip.PhaseAt(playback.Time);
        // Starting from rest keeps parts this clip leaves out from holding values of the pose's
        // last use.
        SetRest(into);
        var map = channelBones[clip];
        for (int c = 0; c < map.Length; c++)
        {
            var channel = clip.Channels[c];
            int i = map[c];
            // Order matters: with rest on the left the bone turns in its own frame; swapped, it
            // would turn in its parent's.
            if (channel.Rotation is { } rotate)
                into.Rotations[i] = rest[i].Rotation * rotate(phase);
            if (channel.Position is { } move)
                into.Positions[i] = rest[i].Position + move(phase);
        }
    }

    public void Write(Pose pose)
    {
        for (int i = 0; i < Count; i++)
        {
            var t = bones[i];
            if (t is null || t.IsDestroyed)
                continue;
            if (writesRotation[i])
                t.LocalRotation = pose.Rotations[i];
            if (writesPosition[i])
                t.LocalPosition = pose.Positions[i];
        }
    }
}
