/*
 * Checks the preference file by writing it with one PreferenceStore and reading it with another.
 * Covered are texts that look like the file's own syntax, the moment at which the engine saves,
 * and the clearing of temporary files.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class PreferenceFileTests
{
    /// <summary>
    /// Tabs, line breaks and backslashes have to be escaped in the file, and a key named "end" must
    /// not pass for the end mark.
    /// </summary>
    public static TheoryData<string, string> AwkwardTexts => new()
    {
        { "two words", "a value with blanks " },
        { "tab\there", "tab\tvalue" },
        { "new\nline", "first\nsecond\r\nthird" },
        { "back\\slash", "\\t is not a tab, \\\\n is not a newline\\" },
        { "unicode ÉÀü 日本 🎲", "«ça marche» — 🧩" },
        { "", "empty key" },
        { "end", "" },
        { "i\tk\t3", "s\tend\n" },
    };

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void Keys_and_values_survive_the_file_whatever_they_hold(string key, string value)
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        var store = new PreferenceStore(file);
        store.SetString(key, value);
        store.SetInt(key + "#", int.MinValue);
        store.SetInt(key + "+", int.MaxValue);
        store.Save();

        var reloaded = new PreferenceStore(file);

        Assert.Equal(value, reloaded.GetString(key));
        Assert.Equal(int.MinValue, reloaded.GetInt(key + "#"));
        Assert.Equal(int.MaxValue, reloaded.GetInt(key + "+"));
        // An absent key also reads as an empty text, so for the key "end" only this count proves
        // that it was stored. It also catches a value that spilled into a line of its own.
        Assert.Equal(3, reloaded.Keys.Count());
        Assert.Equal(new[] { "prefs.txt" }, folder.FileNames);
    }

    [Fact]
    public void The_engine_writes_changes_at_the_end_of_the_frame()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        using (var game = new GameHarness(new PreferenceStore(file)))
        {
            game.LoadScene(() => { });
            Prefs.SetInt("stars", 3);
            // Setting a value only marks it for saving; the frame run next writes it.
            Assert.False(File.Exists(file));
            game.RunFrames(1);
        }

        Assert.Equal(3, new PreferenceStore(file).GetInt("stars"));
    }

    [Fact]
    public void Temporary_files_left_by_killed_writers_are_removed_on_load()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        var store = new PreferenceStore(file);
        store.SetInt("a", 1);
        store.Save();
        // A half-written file under the store's temporary name goes away on load, while other.tmp,
        // which lacks that name pattern, must stay.
        File.WriteAllText(folder.File(".prefs.txt.4242.tmp"), "# puzzle cabinet preferences 1\ni\ta\t");
        File.WriteAllText(folder.File("other.tmp"), "not ours");

        Assert.Equal(1, new PreferenceStore(file).GetInt("a"));
        Assert.Equal(new[] { "other.tmp", "prefs.txt" }, folder.FileNames);
    }
}
