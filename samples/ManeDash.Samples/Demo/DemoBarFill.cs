using ManeDash.Platform.Scene;
using UiImage = ManeDash.Platform.UI.Image;

namespace ManeDash.Samples.Demo;

/// <summary>Fills and empties the demo's level bar, so the fill can be seen moving.</summary>
internal sealed class DemoBarFill : Behaviour
{
    public UiImage? Fill { get; set; }

    protected override void Update()
    {
        if (Fill is not null)
            Fill.FillAmount = 0.55f + 0.4f * MathF.Sin((float)SceneObject.Engine.Time.Time * 0.8f);
    }
}
