using ManeDash.Platform.Scene;

namespace ManeDash.Game.Services.Remote;

/// <summary>Marks a level's environment decoration, which is hidden unless the remote switch turns it on.</summary>
public sealed class Builds : Behaviour
{
    protected override void Start()
    {
        bool active = RemoteManager.instance is { } remote && remote
            ? remote.LevelEnviromentActive
            : RemoteManager.Service.GetBool(RemoteManager.ENVIROMENT_ACTIVE, false);
        if (!active)
            SceneObject.SetActive(false);
    }
}
