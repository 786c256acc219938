using System.Numerics;
using System.Text.Json.Serialization;
using ManeDash.Game.Helpers;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Where one accessory sits on one character: <see cref="objectName"/> is the character type, "_", the accessory
/// (Lu_HotAccessory0), placed under the character's child <see cref="parentName"/>.
/// </summary>
public sealed class CharacterData
{
    public string objectName = "";

    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 objectLocalPos;

    /// <summary>Euler angles in degrees.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 objectLocalRot;

    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 objectLocalScale;

    public string parentName = "";
}
