/*
 * Repeats the board search with fixed inputs and compares the texts LevelFilesWriter makes of the
 * result with the files in the source tree. A change to the search, the level table or the writer
 * that alters the output therefore fails here until the files are written again.
 */
using PuzzleCabinet.Games.SlipperyTerrain;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

public class BoardSearchTests
{
    /// <summary>
    /// All three values shape the board, so changing one generally calls for new level files.
    /// </summary>
    const int Seed = 5, TopMoves = 15, Rounds = 150_000;

    /// <summary>
    /// The committed board and level files are exactly what the search makes from the seed.
    /// With SLIPPERY_WRITE_LEVELS=1 in the environment the test writes them first.
    /// </summary>
    [Fact]
    public void The_committed_level_files_are_what_the_seed_gives()
    {
        var board = new BoardSearch(Seed, LevelTable.Rows, TopMoves).Run(Rounds);
        var files = new Dictionary<string, string> { ["board.txt"] = LevelFilesWriter.BoardText(board, Seed) };
        for (int level = 1; level <= LevelTable.Rows.Length; level++)
            files[$"{level:00}.txt"] = LevelFilesWriter.LevelText(level, board, LevelTable.Rows[level - 1]);

        // SourceRoot leads to the source folder itself, so writing mode changes the files there
        // and not copies beside the test program.
        var folder = Path.Combine(SourceRoot(), "src", "PuzzleCabinet", "assets", "levels", SlipperyLevels.Game);
        if (Environment.GetEnvironmentVariable("SLIPPERY_WRITE_LEVELS") == "1")
            foreach (var (name, text) in files) File.WriteAllText(Path.Combine(folder, name), text);
        foreach (var (name, text) in files)
            Assert.Equal(text, File.ReadAllText(Path.Combine(folder, name)));
    }

    static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PuzzleCabinet.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (PuzzleCabinet.slnx) is not above the test's folder");
    }
}
