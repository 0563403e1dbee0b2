/*
 * Checks what PreferenceStore does when its file is damaged or far too large, when its path cannot
 * be written, and when a save fails once. Apart from the garbage and the empty file, the damage
 * cases are the text in Good broken in one place, with the values that must remain. Loading
 * happens in the constructor, so a test that checks the log starts capturing before it builds the
 * store. A second store on the same path then shows what reached the disk.
 */
using System.Text;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class DamagedPreferenceFileTests
{
    const string Good = "# puzzle cabinet preferences 1\ni\tmad queens level\t7\ni\ttotal score\t33400\ns\tmad queens completed\ttrue\nend\n";
    static readonly string[] All = { "mad queens level=7", "total score=33400", "mad queens completed=true" };

    static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A damaged file, the values that must come out of it, and what the log must name.</summary>
    public static TheoryData<string, byte[], string[], string> Damages => new()
    {
        { "garbage", new byte[] { 0x00, 0xFF, 0xFE, 0x13, 0x37, 0x0A, 0x80 }, Array.Empty<string>(), "line 1 lacks a field" },
        { "empty", Array.Empty<byte>(), Array.Empty<string>(), "empty" },
        { "cut inside a number", Bytes(Good[..(Good.IndexOf("33400", StringComparison.Ordinal) + 3)]), new[] { "mad queens level=7" }, "line 3 is cut short" },
        { "cut before the end mark", Bytes(Good[..Good.IndexOf("end", StringComparison.Ordinal)]), All, "end mark is missing" },
        { "wrong header", Bytes(Good.Replace("preferences 1", "preferences 9")), All, "line 1 is not the header" },
        { "no header", Bytes(Good[(Good.IndexOf('\n') + 1)..]), All, "header is missing" },
        { "a letter for a number", Bytes(Good.Replace("\t7\n", "\tX\n")), All[1..], "line 2 holds no whole number" },
        { "a number too large", Bytes(Good.Replace("\t33400\n", "\t99999999999\n")), new[] { All[0], All[2] }, "line 3 holds no whole number" },
        { "a newline inside a key", Bytes(Good.Replace("mad queens completed", "mad queens\ncompleted")), All[..2], "line 4 lacks a field" },
        { "unknown line type", Bytes(Good.Replace("s\tmad", "x\tmad")), All[..2], "line 4 has an unknown type" },
        { "text after the end", Bytes(Good + "i\tmore\t1\n"), All.Append("more=1").ToArray(), "line 6 comes after the end mark" },
    };

    /// <summary>
    /// GetString gives an empty text for a key that holds an int, so such a key is read again with
    /// GetInt. Sorting frees the comparison from the order of Keys.
    /// </summary>
    static string[] Values(PreferenceStore store) => store.Keys
        .Select(k => k + "=" + (store.GetString(k) is { Length: > 0 } s ? s : store.GetInt(k).ToString()))
        .Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// A value line counts only if its line break is there: the cut leaves "334", which would
    /// parse, yet the total score must be dropped rather than come back wrong. A bad header or a
    /// missing end mark costs no values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_every_whole_line_is_kept(string damage, byte[] content, string[] kept, string logged)
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        File.WriteAllBytes(file, content);
        var log = Log.Capture();

        var store = new PreferenceStore(file);

        Assert.Equal(kept.Order(StringComparer.Ordinal), Values(store));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.txt.corrupt-*"));
        // The copy must match byte for byte, so that nothing of the player's file is lost by the
        // repair.
        Assert.Equal(content, File.ReadAllBytes(aside));
        var line = Assert.Single(log, l => l.Contains(file) && l.Contains(aside));
        Assert.Contains(logged, line);

        store.Save();
        // Clearing after the save leaves only the reload's own lines to check: the saved file must
        // read back without complaint.
        log.Clear();
        var reloaded = new PreferenceStore(file);
        Assert.Equal(Values(store), Values(reloaded));
        Assert.Empty(log);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.txt.corrupt-*"));
        // When nothing could be kept, the save must not create a file; the name of the damage is
        // the failure message.
        Assert.True(kept.Length > 0 || !File.Exists(file), damage);
    }

    [Fact]
    public void Windows_line_breaks_are_read_as_line_breaks()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        File.WriteAllText(file, Good.Replace("\n", "\r\n"));
        var log = Log.Capture();

        Assert.Equal(All.Order(StringComparer.Ordinal), Values(new PreferenceStore(file)));
        Assert.Empty(log);
        Assert.Equal(new[] { "prefs.txt" }, folder.FileNames);
    }

    [Fact]
    public void A_file_far_larger_than_real_progress_is_refused_and_its_first_lines_kept()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        var huge = new StringBuilder(Good[..Good.IndexOf("end", StringComparison.Ordinal)]);
        // A padding line is 20 ASCII characters, so the loop stops at most 20 bytes past the
        // limit, before the end mark is added.
        for (int n = 0; huge.Length <= PreferenceStore.LargestFile; n++) huge.Append("i\tpadding ").Append(n.ToString("D7")).Append("\t1\n");
        huge.Append("end\n");
        File.WriteAllText(file, huge.ToString());
        var log = Log.Capture();

        var store = new PreferenceStore(file);
        // The key came back as 7 from the kept first lines; changing it shows that the store still
        // takes and saves values after the refusal.
        store.SetInt("mad queens level", 8);
        store.Save();

        Assert.Contains(log, l => l.Contains(file) && l.Contains("over the limit") && l.Contains(".corrupt-"));
        Assert.Equal(8, store.GetInt("mad queens level"));
        Assert.Equal(33400, store.GetInt("total score"));
        Assert.InRange(new FileInfo(file).Length, 1, PreferenceStore.KeptOfOversizedFile);
        log.Clear();
        Assert.Equal(8, new PreferenceStore(file).GetInt("mad queens level"));
        Assert.Empty(log);
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_nothing_breaks()
    {
        using var folder = new TempFolder();
        // A plain file stands where the path needs a folder, so nothing can be created below it,
        // whatever rights the test runs with.
        File.WriteAllText(folder.File("a file"), "");
        var log = Log.Capture();
        var store = new PreferenceStore(Path.Combine(folder.File("a file"), "prefs.txt"));
        var failures = new List<Exception>();
        store.WriteFailed += failures.Add;

        store.SetInt("stars", 3);
        // The value runs from 3 to 7 with a save after each step. Five attempts must give one log
        // line and one WriteFailed call, and the last value stays readable in memory.
        for (int frame = 0; frame < 5; frame++)
        {
            store.SetInt("stars", 3 + frame);
            store.Save();
        }

        Assert.Equal(7, store.GetInt("stars"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(log, l => l.Contains("could not be written"));
        Assert.Single(failures);
    }

    [Fact]
    public void A_failed_save_leaves_no_temporary_file_and_is_tried_again_at_the_next_change()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        Directory.CreateDirectory(file);   // a folder where the file should be: the rename fails
        var log = Log.Capture();
        var store = new PreferenceStore(file);
        store.SetInt("stars", 3);

        store.Save();
        // FileNames does not count the folder made above, so an empty list means that no temporary
        // file was left.
        Assert.Equal(new string[0], folder.FileNames);
        Directory.Delete(file);
        store.Save();
        Assert.False(File.Exists(file));   // nothing new to write: it waits for a change
        store.SetInt("stars", 4);
        store.Save();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(4, new PreferenceStore(file).GetInt("stars"));
        Assert.Contains(log, l => l.Contains("written to") && l.Contains("again"));
    }

    [Fact]
    public void The_last_save_of_a_run_tries_a_failed_write_again_without_a_change()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        Directory.CreateDirectory(file);
        var store = new PreferenceStore(file);
        store.SetInt("stars", 3);
        store.Save();
        Directory.Delete(file);

        // The obstacle is gone but no value has changed, so a plain Save would wait, as in the
        // test above; retryFailed makes it write the pending value.
        store.Save(retryFailed: true);

        Assert.Equal(3, new PreferenceStore(file).GetInt("stars"));
    }
}
