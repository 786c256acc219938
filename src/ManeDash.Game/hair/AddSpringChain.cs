using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Hair;

/// <summary>
/// Authoring tool on a simulator's object, used while content is built and never in play: numbers the object's
/// children "1", "2", … in order and gives the simulator one chain per child.
/// </summary>
public sealed class AddSpringChain : Component
{
    public void AddChains()
    {
        var simulator = SceneObject.GetComponent<SpringBoneSimulator>();
        if (simulator is null)
            return;
        simulator.Chains.Clear();
        int number = 1;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.Name = (number++).ToString(System.Globalization.CultureInfo.InvariantCulture);
            simulator.Chains.Add(HairSpringChains.Chain(child));
        }
    }
}
