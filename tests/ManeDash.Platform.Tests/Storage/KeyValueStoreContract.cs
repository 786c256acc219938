/*
 * Tests a store purely through IKeyValueStore, so the same expectations hold for any
 * implementation. A derived class supplies the store through CreateStore, and xUnit runs the
 * inherited tests once for each concrete class.
 */
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Storage;

/// <summary>What every <see cref="IKeyValueStore"/> must do; each store's test class inherits these.</summary>
public abstract class KeyValueStoreContract
{
    /// <summary>
    /// Must return an empty store, since the tests count on unset keys being absent.
    /// </summary>
    protected abstract IKeyValueStore CreateStore();

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        var store = CreateStore();

        Assert.False(store.HasKey("Level"));
        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(7, store.GetInt("Level", 7));
        // Without a fallback a missing string reads as empty, not null.
        Assert.Equal("", store.GetString("Name"));
        Assert.Equal("none", store.GetString("Name", "none"));
    }

    [Fact]
    public void ValuesAreTyped()
    {
        var store = CreateStore();
        store.SetInt("Money", 250);
        store.SetString("Hair", "Blonde");

        Assert.Equal(250, store.GetInt("Money"));
        Assert.Equal("Blonde", store.GetString("Hair"));
        // Reading with the wrong type gives the fallback and converts nothing: 250 does not come
        // back as text.
        Assert.Equal("x", store.GetString("Money", "x"));
        Assert.Equal(-1, store.GetInt("Hair", -1));
    }

    [Fact]
    public void SettingAKeyReplacesItsValueAndType()
    {
        var store = CreateStore();
        store.SetString("Key", "text");
        // A key holds one value, so the int replaces the text instead of living beside it.
        store.SetInt("Key", 3);

        Assert.Equal(3, store.GetInt("Key"));
        Assert.Equal("gone", store.GetString("Key", "gone"));

        store.SetString("Key", "back");
        Assert.Equal(-1, store.GetInt("Key", -1));
        Assert.Equal("back", store.GetString("Key"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllRemoveValues()
    {
        var store = CreateStore();
        store.SetInt("A", 1);
        store.SetString("B", "b");
        store.SetInt("C", 3);

        store.DeleteKey("A");
        // Deleting a key that was never set must not throw.
        store.DeleteKey("Never");
        Assert.False(store.HasKey("A"));
        Assert.True(store.HasKey("B"));

        store.DeleteAll();
        Assert.False(store.HasKey("B"));
        Assert.False(store.HasKey("C"));
    }
}
