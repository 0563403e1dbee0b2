/*
 * Turns names of balls and cases into pointer taps on a loaded level and exposes what the tests
 * read back: tags, labels, sounds and adverts. Lookups go through the board's script at the moment
 * of use, so positions and states are current after each move. The table owns its harness, and
 * disposing of the table disposes of it.
 */
using System.Numerics;
using PuzzleCabinet.Games.RedBlueBalls;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Platform.Ads;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.RedBlueBalls;

/// <summary>
/// The red blue balls scene loaded at a level, with a player's taps on balls and cases by
/// name. Interstitial draws are recorded: the game must never draw.
/// </summary>
sealed class RedBlueTable : IDisposable
{
    public const string Game = RedBlueLevels.Game;

    public GameHarness Harness { get; }
    public RecordingDraw Interstitials { get; } = new();

    /// <summary>
    /// The recorder's initialiser runs before this body, so it already exists when it is handed to
    /// the harness.
    /// </summary>
    public RedBlueTable(int level, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, attempts: attempts, language: language);
    }

    /// <summary>
    /// Looked up afresh on each use, so it needs the board to be in the scene at that moment.
    /// </summary>
    public RedBallScript Script => Harness.Component<RedBallScript>(RedBlueBoard.RootName);

    /// <summary>
    /// Single throws unless exactly one ball has the name, so a misspelt name stops the test at
    /// once.
    /// </summary>
    public SceneObject Ball(string name) => Script.balls.Single(b => b.Name == name);

    public SceneObject Case(string name) => Script.cases.Single(c => c.Name == name);

    public IEnumerable<string> ShownCases => Script.cases.Where(c => c.ActiveSelf).Select(c => c.Name);

    public IEnumerable<string> Tags => Script.cases.Select(c => c.Tag).Concat(Script.balls.Select(b => b.Tag));

    public void TapBall(string name) => Harness.TapWorld(Ball(name).Transform.Position2);

    public void TapCase(string name) => Harness.TapWorld(Case(name).Transform.Position2);

    /// <summary>
    /// The ball is tapped before the case, since the first tap chooses what the second one sends.
    /// </summary>
    public void Move(string ball, string toCase)
    {
        TapBall(ball);
        TapCase(toCase);
    }

    public void Play(IEnumerable<Shunt> steps)
    {
        // The full name is needed because Ball alone means this class's own method here.
        foreach (var step in steps) Move(PuzzleCabinet.Games.RedBlueBalls.Ball.Name(step.Ball), Track.CaseName(step.ToCase));
    }

    /// <summary>Where each ball stands, by its label.</summary>
    public IEnumerable<string> Labels => Script.balls.Select(b => b.GetText());

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public int AdvertsOpened => Harness.LogLines.Count(l => l == "HandleInterstitialOpened event received");

    public bool AdvertOnScreen => AdNetwork.Current.Showing is InterstitialAd;

    public void Dispose() => Harness.Dispose();
}
