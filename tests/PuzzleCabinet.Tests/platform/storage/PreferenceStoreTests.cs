/*
 * Checks the values in a PreferenceStore built without a file path: defaults, replacement and
 * deletion.
 */
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Tests.Platform;

public class PreferenceStoreTests
{
    [Fact]
    public void Absent_keys_read_zero_and_empty()
    {
        var store = new PreferenceStore();

        Assert.Equal(0, store.GetInt("never set"));
        Assert.Equal("", store.GetString("never set"));
        Assert.False(store.HasKey("never set"));
    }

    /// <summary>
    /// A key has one value of one type, so setting the other type drops the first: after "five" the
    /// int reads 0, and after 6 the string reads empty.
    /// </summary>
    [Fact]
    public void An_int_and_a_string_under_one_key_replace_each_other()
    {
        var store = new PreferenceStore();

        store.SetInt("k", 5);
        store.SetString("k", "five");
        Assert.Equal(("five", 0), (store.GetString("k"), store.GetInt("k")));

        store.SetInt("k", 6);
        Assert.Equal(("", 6), (store.GetString("k"), store.GetInt("k")));
        Assert.Equal(new[] { "k" }, store.Keys);
    }

    [Fact]
    public void Delete_all_empties_the_store_and_counts_as_a_change()
    {
        var store = new PreferenceStore();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        // Saving here settles the two sets above, so the unsaved change checked at the end is the
        // deletion's.
        store.Save();

        store.DeleteAll();

        Assert.False(store.HasKey("a") || store.HasKey("b"));
        Assert.Empty(store.Keys);
        Assert.True(store.HasUnsavedChanges);
    }
}
