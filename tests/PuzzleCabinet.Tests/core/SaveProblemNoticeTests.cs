/*
 * Makes writing the preferences fail, through a folder in the file's place or a full disk, and
 * checks the notice the player sees. The store is built on the prepared path and handed to the
 * game, which tries to write a change as scenes load and frames run. The notice names the cause in
 * the player's language, hides after its time and does not return for a later failure in the same
 * run.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Core;

public class SaveProblemNoticeTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "Progress cannot be saved: the file cannot be written.")]
    [InlineData(SystemLanguage.French, "La progression ne peut pas être enregistrée : le fichier ne peut pas être écrit.")]
    [InlineData(SystemLanguage.German, "Der Fortschritt kann nicht gespeichert werden: die Datei kann nicht geschrieben werden.")]
    public void A_failed_write_shows_one_notice_per_run_in_the_players_language(SystemLanguage language, string text)
    {
        using var folder = new TempFolder();
        var file = folder.File("prefs.txt");
        Directory.CreateDirectory(file);   // a folder where the file should be: every write fails
        using var game = CabinetGame.Create(language, new PreferenceStore(file));

        game.LoadScene("menu1");   // the main menu counts its start: a change to write

        Assert.True(Notice.Current.Visible);
        Assert.Equal(text, Notice.Current.Text);
        game.RunSeconds(Notice.ShownSeconds + 0.1);
        Assert.False(Notice.Current.Visible);

        Directory.Delete(file);
        // With the folder gone, a new change has to reach the disk within a frame, which shows
        // that an earlier failure does not end saving.
        game.Prefs.SetInt(ProgressKeys.Hints, 4);
        game.RunFrames(1);
        Assert.True(File.Exists(file));
        File.Delete(file);
        Directory.CreateDirectory(file);   // failing again, later in the same run
        game.Prefs.SetInt(ProgressKeys.Hints, 3);
        game.LoadScene("menu");
        Assert.False(Notice.Current.Visible);
    }

    [TinyDiskFact]
    public void A_full_disk_is_named_in_the_notice_over_a_game()
    {
        // The disk is declared before the game and so disposed after it, which keeps the file
        // system mounted while the game shuts down.
        using var disk = new TinyDisk();
        var store = new PreferenceStore(disk.File("prefs.txt"));
        using var game = CabinetGame.Create(SystemLanguage.English, store);
        // The scene loads while there is still room, so the failure comes from the level change
        // made after filling the disk.
        game.LoadScene("mad queens");
        disk.Fill();

        game.Prefs.SetInt(ProgressKeys.Level("mad queens"), 2);
        game.RunFrames(1);

        Assert.True(Notice.Current.Visible);
        Assert.Equal("Progress cannot be saved: the disk is full.", Notice.Current.Text);
        Assert.Equal("mad queens", game.Engine.Scenes.ActiveName);
    }
}
