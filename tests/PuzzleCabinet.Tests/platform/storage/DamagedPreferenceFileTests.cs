using System.Text;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class DamagedPreferenceFileTests
{
    const string Good = "# puzzle cabinet preferences 1\ni\tstars\t3\ns\tname\tAda\nend\n";

    public static TheoryData<string, byte[]> Damages => new()
    {
        { "garbage", new byte[] { 0x00, 0xFF, 0xFE, 0x13, 0x37, 0x0A, 0x80 } },
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes(Good[..(Good.Length / 2)]) },
        { "truncated before the end mark", Encoding.UTF8.GetBytes(Good[..Good.IndexOf("end", StringComparison.Ordinal)]) },
        { "wrong header", Encoding.UTF8.GetBytes(Good.Replace("preferences 1", "preferences 9")) },
        { "no header", Encoding.UTF8.GetBytes(Good[(Good.IndexOf('\n') + 1)..]) },
        { "number out of range", Encoding.UTF8.GetBytes(Good.Replace("\t3\n", "\t99999999999\n")) },
        { "unknown line type", Encoding.UTF8.GetBytes(Good.Replace("s\tname", "x\tname")) },
        { "text after the end", Encoding.UTF8.GetBytes(Good + "i\tmore\t1\n") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string damage, byte[] content)
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        File.WriteAllBytes(file, content);
        var log = Log.Capture();

        var store = new PreferenceStore(file);

        Assert.Empty(store.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.txt.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(file), damage);
        Assert.Contains(log, l => l.Contains(file) && l.Contains("unreadable") && l.Contains(aside));

        store.SetInt("stars", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(file).GetInt("stars"));
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_nothing_breaks()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a file"), "");
        var log = Log.Capture();
        var store = new PreferenceStore(Path.Combine(folder.File("a file"), "prefs.txt"));

        store.SetInt("stars", 3);
        for (int frame = 0; frame < 5; frame++) store.Save();

        Assert.Equal(3, store.GetInt("stars"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(log, l => l.Contains("could not be written"));
    }

    [Fact]
    public void A_failed_save_leaves_no_temporary_file_and_a_later_one_succeeds()
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        Directory.CreateDirectory(file);   // a folder where the file should be: the rename fails
        var log = Log.Capture();
        var store = new PreferenceStore(file);
        store.SetInt("stars", 3);

        store.Save();
        Assert.Equal(new string[0], folder.FileNames);
        Directory.Delete(file);
        store.Save();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(3, new PreferenceStore(file).GetInt("stars"));
        Assert.Contains(log, l => l.Contains("written to") && l.Contains("again"));
    }
}
