/*
 * Runs the inherited store contract against a new MemoryStore per test.
 */
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Storage;

public class MemoryStoreTests : KeyValueStoreContract
{
    protected override IKeyValueStore CreateStore() => new MemoryStore();
}
