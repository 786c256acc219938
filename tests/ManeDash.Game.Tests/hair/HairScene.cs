using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Platform.Input;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services;

namespace ManeDash.Game.Tests.Hair;

/// <summary>
/// A headless scene with one straight hair on a bare head, the object registry holding the loose strand, and recorded
/// haptics. The head stands at <see cref="HeadHeight"/>; tests move it, grow and cut the hair and step physics.
/// </summary>
internal sealed class HairScene : IDisposable
{
    public const float HeadHeight = 1.6f;
    public const float FixedStep = 0.02f;

    private HairScene(GameTestHost host, ScriptedInput input, SceneObject head, HairBaseController hair, HairMaterials materials, RecordingHaptics haptics)
    {
        Host = host;
        Input = input;
        Head = head;
        Hair = hair;
        Materials = materials;
        Haptics = haptics;
    }

    public GameTestHost Host { get; }

    public ScriptedInput Input { get; }

    public SceneObject Head { get; }

    public HairBaseController Hair { get; }

    public HairMaterials Materials { get; }

    public RecordingHaptics Haptics { get; }

    public HairController Strand(int i) => Hair.HairControllers[i];

    public static HairScene Create(Action<GameTestHost>? configure = null, bool simulate = true)
    {
        var input = new ScriptedInput();
        // One physics step a frame, so a test can step exactly.
        var host = new GameTestHost(input: input);
        host.Host.FrameTime = FixedStep;
        var haptics = new RecordingHaptics();
        host.Engine.Services.Register<IHaptics>(haptics);
        configure?.Invoke(host);
        var materials = new HairMaterials();
        var hairTemplate = StraightHairTemplate.Create(materials.DefaultHair);
        var looseTemplate = LooseHairTemplate.Create(materials.DefaultHair);
        SceneObject? head = null;
        host.LoadScene(() =>
        {
            new SceneObject(nameof(ObjectManager)).AddComponent(new ObjectManager { instantiableHair = looseTemplate });
            head = new SceneObject("Bip001 Head");
            head.Transform.Position = new Vector3(0f, HeadHeight, 0f);
            hairTemplate.Instantiate(head.Transform);
        });
        var hair = head!.GetComponentInChildren<HairBaseController>()!;
        if (simulate)
            hair.PrepareSpringBones();
        host.Host.Frame();
        return new HairScene(host, input, head, hair, materials, haptics);
    }

    /// <summary>Runs frames until <paramref name="steps"/> more physics steps have passed.</summary>
    public void FixedSteps(int steps)
    {
        int target = Host.Engine.Time.FixedStepCount + steps;
        Host.Host.Until(() => Host.Engine.Time.FixedStepCount >= target, steps * 0.1 + 1);
    }

    public void Frames(int count) => Host.Host.Frames(count);

    public void Seconds(double seconds) => Host.Host.Seconds(seconds);

    public Material StrandMaterial(int i) => Strand(i).MyRenderer!.SharedMaterial!;

    public void Dispose() => Host.Dispose();
}
