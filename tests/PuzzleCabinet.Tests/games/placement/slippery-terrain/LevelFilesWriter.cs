/*
 * Turns a board and the block numbers of a level into the text of their files. LevelText builds
 * the rules once and solves them once, so the drawing, the fewest slides, the traps and the
 * solution it writes agree with each other. Both methods just return strings; BoardSearchTests
 * writes them or compares them whole, so even a changed word in a heading calls for new files.
 */
using System.Text;
using PuzzleCabinet.Games.SlipperyTerrain;

namespace PuzzleCabinet.Tests.Games.Placement.SlipperyTerrain;

/// <summary>The texts of the board file and the level files for a board found by <see cref="BoardSearch"/>.</summary>
static class LevelFilesWriter
{
    public static string BoardText(IceBoard board, int seed)
    {
        var text = new StringBuilder();
        text.AppendLine("# Slippery terrain: the one board of all thirty levels.");
        text.AppendLine("#");
        text.AppendLine("# Places are named like chessboard squares: the column letter from the left (a to g), then the");
        text.AppendLine("# row from the bottom (1 to 8). 'places:' gives the place of each of the board's blocks in their");
        text.AppendLine("# fixed order (block 1 first); a level shows some of them and blocks may share a place. The door");
        text.AppendLine("# is in the top border above its column. The seed is the one the board search started from.");
        text.AppendLine();
        text.AppendLine($"columns = {IceBoard.Columns}");
        text.AppendLine($"rows = {IceBoard.Rows}");
        text.AppendLine($"start = {board.Start}");
        // The column counts from 0, so column 1 is written as 'b'.
        text.AppendLine($"door = {(char)('a' + board.DoorColumn)}");
        text.AppendLine($"seed = {seed}");
        text.AppendLine();
        text.AppendLine("places:");
        // Eight places to a line: the second line starts at first = 8 and is headed "blocks 9 to
        // 16". The heading counts a full eight, so it fits a block count that divides by eight.
        for (int first = 0; first < board.BlockPlaces.Count; first += 8)
        {
            text.AppendLine($"# blocks {first + 1} to {first + 8}");
            text.AppendLine(string.Join(" ", board.BlockPlaces.Skip(first).Take(8)));
        }
        return text.ToString();
    }

    /// <summary>
    /// The numbers in blocks count from 1, in the order in which board.txt lists the places.
    /// </summary>
    public static string LevelText(int level, IceBoard board, int[] blocks)
    {
        var rules = new SlideRules(board, blocks);
        var solution = SlideSolver.Solve(rules);
        var text = new StringBuilder();
        text.AppendLine($"# Slippery terrain, level {level}: {blocks.Length} blocks, won in {solution.MinimalMoves} slides at the fewest.");
        text.AppendLine("#");
        text.AppendLine("# 'blocks:' names the board's blocks that the level shows (see board.txt). 'board:' draws them:");
        text.AppendLine("# the top border with the door 'D', then the rows from the top, 'X' a block, 'S' the start,");
        text.AppendLine("# '.' bare ice. 'solution:' is a shortest way to the door, one slide a word.");
        // The line about traps is left out when the door can be reached from all the places the
        // solver reached.
        if (solution.Traps.Count > 0)
            text.AppendLine($"# Places from which the door cannot be reached: {string.Join(" ", solution.Traps)}.");
        text.AppendLine();
        text.AppendLine($"minimal moves = {solution.MinimalMoves}");
        text.AppendLine();
        text.AppendLine("blocks:");
        text.AppendLine(string.Join(" ", blocks));
        text.AppendLine();
        text.AppendLine("board:");
        foreach (var line in SlipperyLevels.Drawing(rules)) text.AppendLine(line);
        text.AppendLine();
        text.AppendLine("solution:");
        // ArrowName also names the arrow objects in the scene, so a word here matches the arrow to
        // press.
        text.AppendLine(string.Join(" ", solution.Slides.Select(s => s.ArrowName())));
        return text.ToString();
    }
}
