/*
 * Tests Log.OneLine, which escapes line breaks and cuts long messages, and LogFile, which moves a
 * full file to a ".1" name. The file tests work in a TempFolder and dispose the LogFile before
 * they read names, sizes and text back.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class LogTests
{
    /// <summary>
    /// A message of exactly LongestMessage characters passes whole; a longer one is cut there and
    /// ends with the number of characters dropped.
    /// </summary>
    public static TheoryData<string, string> Messages => new()
    {
        { "plain", "plain" },
        { "a value\nwith a line break", "a value\\nwith a line break" },
        { "windows\r\nbreak", "windows\\r\\nbreak" },
        { new string('u', Log.LongestMessage), new string('u', Log.LongestMessage) },
        { new string('v', Log.LongestMessage + 10_000_000), new string('v', Log.LongestMessage) + "… (10000000 more characters)" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_is_written_on_one_line_of_bounded_length(string message, string written)
        => Assert.Equal(written, Log.OneLine(message));

    [Fact]
    public void A_file_past_its_size_moves_to_the_old_name_and_only_one_old_file_is_kept()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        var reports = new List<string>();
        // Each line is 38 characters and a line feed, so 26 lines make 1014 bytes and pass the
        // limit. A hundred lines therefore rotate more than once, and each move must replace the
        // previous old file.
        using (var file = new LogFile(path, reports.Add, rotateAt: 1000))
            for (int n = 0; n < 100; n++) file.WriteLine($"line {n:D3} of the log, about forty bytes");

        Assert.Equal(new[] { "game.log", "game.log.1" }, folder.FileNames);
        Assert.InRange(new FileInfo(path + ".1").Length, 1000, 1100);
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        Assert.EndsWith("line 099 of the log, about forty bytes\n", File.ReadAllText(path));
        Assert.Empty(reports);
    }

    [Fact]
    public void A_file_already_past_its_size_is_moved_aside_when_opened()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        File.WriteAllText(path, new string('o', 2000));

        // The 2000 bytes already there exceed the limit, so they move aside before "fresh" is
        // written.
        using (var file = new LogFile(path, _ => { }, rotateAt: 1000)) file.WriteLine("fresh");

        Assert.Equal(2000, new FileInfo(path + ".1").Length);
        Assert.Equal("fresh\n", File.ReadAllText(path));
    }
}
