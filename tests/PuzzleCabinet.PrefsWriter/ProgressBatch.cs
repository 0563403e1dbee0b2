using PuzzleCabinet.Platform;

namespace PuzzleCabinet.PrefsWriter;

/// <summary>
/// One save's worth of progress: every level key, a note and the batch number carry the same
/// number, so a store read back after a crash shows whether it holds one whole save.
/// </summary>
public static class ProgressBatch
{
    public const int Levels = 40;
    public const string BatchKey = "batch";

    static string LevelKey(int level) => $"level {level}\tstars";
    static string Note(int batch) => $"save nº {batch}\nwith a tab\tand a \\ — {new string('x', batch % 50)}";

    public static void Write(PreferenceStore store, int batch)
    {
        for (int level = 0; level < Levels; level++) store.SetInt(LevelKey(level), batch);
        store.SetString("note", Note(batch));
        store.SetInt(BatchKey, batch);
    }

    /// <summary>Why the store is not one whole batch, or null when it is (an empty store is batch 0).</summary>
    public static string? Inconsistency(PreferenceStore store)
    {
        int batch = store.GetInt(BatchKey);
        if (batch == 0) return store.Keys.Any() ? "keys without a batch number" : null;
        for (int level = 0; level < Levels; level++)
            if (store.GetInt(LevelKey(level)) != batch) return $"level {level} holds {store.GetInt(LevelKey(level))}, batch {batch}";
        if (store.GetString("note") != Note(batch)) return $"the note does not belong to batch {batch}";
        return null;
    }
}
