using System.Numerics;
using PuzzleCabinet.Games.MadQueens;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MadQueens;

/// <summary>
/// The mad queens scene loaded at a level, with the taps a player makes: on a queen, on a
/// square by its name. The interstitial draw is recorded and never shows an advert.
/// </summary>
sealed class QueensTable : IDisposable
{
    public const string Game = QueensLevels.Game;

    public GameHarness Harness { get; }
    public QueensLevel Level { get; private set; }
    public RecordingDraw Interstitials { get; } = new();

    public QueensTable(int level, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, QueensLevels.Count, attempts, language);
        Level = QueensLevels.Load(level);
    }

    /// <summary>The level object now in the scene (after a reload, the new one).</summary>
    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name.EndsWith(" plateform" + Level.Number + "(Clone)") && !o.IsDestroyed);

    public ChessScript Script => LevelObject.GetComponent<ChessScript>()!;

    public SceneObject Queen(int index) => Script.queens[index];

    public SceneObject Box(string square) => Script.boxes.Single(b => b.Name == "box " + square);

    public SceneObject Piece(string name) => LevelObject.GetChild(1).Children.Single(c => c.Name == name);

    public IEnumerable<SceneObject> ShownBoxes => Script.boxes.Where(b => b.ActiveSelf);

    public void TapQueen(int index) => Harness.TapWorld(Position(Queen(index)));

    public void TapSquare(string square) => Harness.TapWorld(Position(Box(square)));

    public void Place(int queen, string square)
    {
        TapQueen(queen);
        TapSquare(square);
    }

    /// <summary>Places the queens in order on the named squares.</summary>
    public void PlaceAll(IEnumerable<string> squares)
    {
        int i = 0;
        foreach (var square in squares) Place(i++, square);
    }

    public IEnumerable<string> SolutionNames => Level.Solution.Select(Level.Board.NameOf);

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public static Vector2 Position(SceneObject obj) => obj.Transform.Position2;

    public void Dispose() => Harness.Dispose();
}
