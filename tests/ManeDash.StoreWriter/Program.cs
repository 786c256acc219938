using System.Diagnostics;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Storage;

// Helper of the store's crash test: rewrites the store as fast as it can until the test kills it.
// Each round writes a payload made of its round number, then the counter, so a reader can tell a torn
// file from a whole one. It gives up on its own after a minute in case the test died first.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ManeDash.StoreWriter <store file>");
    return 2;
}

var store = new JsonFileStore(args[0], new EngineLog());
var clock = Stopwatch.StartNew();
for (int round = store.GetInt("counter") + 1; clock.Elapsed < TimeSpan.FromMinutes(1); round++)
{
    store.SetString("payload", string.Join(',', Enumerable.Repeat(round, 4000)));
    store.SetInt("counter", round);
}
return 0;
