using PuzzleCabinet.Platform;
using PuzzleCabinet.PrefsWriter;

// Usage: PuzzleCabinet.PrefsWriter FILE — continues the batches found in FILE and saves a new
// one as fast as it can, for ever; prints "ready" once it has loaded the file.
Log.Quiet = true;
var store = new PreferenceStore(args[0]);
int batch = store.GetInt(ProgressBatch.BatchKey);
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    ProgressBatch.Write(store, ++batch);
    store.Save();
}
