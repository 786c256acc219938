using ManeDash.Platform.Storage;

namespace ManeDash.Game.Helpers;

/// <summary>JSON lists wrapped as <c>{"name": [...]}</c>.</summary>
public static class JsonHelper
{
    /// <summary>The wrapped array; an absent or null member gives an empty array. Malformed text throws <see cref="System.Text.Json.JsonException"/>.</summary>
    public static T[] FromJson<T>(string text) => Json.Deserialize<JsonWrapper<T>>(text)?.name ?? [];

    public static string ToJson<T>(T[] array) => ToJson(array, prettyPrint: false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        Json.Serialize(new JsonWrapper<T> { name = array }, indented: prettyPrint);
}
