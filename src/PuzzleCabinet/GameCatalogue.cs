/*
 * Holds the list of games from which the rest of the program draws: SceneCatalog registers a scene
 * and assets for each module, AppOptions prints them in the help, and App checks --autoplay
 * against them. Adding a module to Modules brings a game into all of these, as the other members
 * are worked out from that list.
 */
using PuzzleCabinet.Core;
using PuzzleCabinet.Games.AscendingNumbers;
using PuzzleCabinet.Games.BallJump;
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Games.CutWood;
using PuzzleCabinet.Games.FindTheDot;
using PuzzleCabinet.Games.FlipIt;
using PuzzleCabinet.Games.LightForest;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Games.MathOperation;
using PuzzleCabinet.Games.NumberedBalls;
using PuzzleCabinet.Games.RedBlueBalls;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Games.SlipperyTerrain;
using PuzzleCabinet.Games.SmellOfRoses;
using PuzzleCabinet.Services;

namespace PuzzleCabinet;

/// <summary>The fourteen games, in the order of the game list: the one place a game is listed.
/// Everything else about a game comes from its module.</summary>
public static class GameCatalogue
{
    public static readonly IReadOnlyList<GameModule> Modules =
    [
        new SlipperyTerrainModule(),
        new RedBlueBallsModule(),
        new LightForestModule(),
        new MathOperationModule(),
        new BallJumpModule(),
        new MadQueensModule(),
        new FindTheDotModule(),
        new SixCardsModule(),
        new CatInMazeModule(),
        new SmellOfRosesModule(),
        new AscendingNumbersModule(),
        new FlipItModule(),
        new CutWoodModule(),
        new NumberedBallsModule(),
    ];

    /// <summary>
    /// Has to stay below Modules: static fields are initialised in the order they are written, and
    /// above it Modules would still be null.
    /// </summary>
    public static readonly IReadOnlyList<GameEntry> Games = Modules.Select(m => m.Entry).ToList();

    public static GameEntry? Find(string name) => Games.FirstOrDefault(g => g.Name == name);

    /// <summary>
    /// Names are compared exactly, case included; null when no game has the name.
    /// </summary>
    public static GameModule? ModuleOf(string name) => Modules.FirstOrDefault(m => m.GameName == name);

    public static int TotalLevels => Games.Sum(g => g.LastLevel);

    /// <summary>The games that can play themselves (--autoplay).</summary>
    public static IEnumerable<string> AutoPlayable => Modules.Where(m => m.AutoPlayer != null).Select(m => m.GameName);
}
