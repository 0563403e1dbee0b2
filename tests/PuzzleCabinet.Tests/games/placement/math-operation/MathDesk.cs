using System.Numerics;
using PuzzleCabinet.Games.MathOperation;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.MathOperation;

/// <summary>
/// The math operation scene loaded at a level, with a player's taps on tiles and boxes. The
/// interstitial draws are recorded and never bring an advert.
/// </summary>
sealed class MathDesk : IDisposable
{
    public const string Game = MathLevels.Game;

    public GameHarness Harness { get; }
    public MathLevel Level { get; }
    public RecordingDraw Interstitials { get; } = new();

    public MathDesk(int level, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, MathLevels.Count, attempts, language);
        Level = MathLevels.Load(level);
    }

    public MathScript Script => Harness.Find(MathLevels.TemplateName(Level.Number) + "(Clone)").GetComponent<MathScript>()!;

    /// <summary>The box of the operation with this index in reading order.</summary>
    public SceneObject Box(int index) => Script.boxes[index];

    /// <summary>The <paramref name="nth"/> tile (from 0) of a digit, placed or not.</summary>
    public SceneObject Tile(int digit, int nth = 0) => Script.numbers.Where(n => n.Name == digit.ToString()).ElementAt(nth);

    public void Tap(SceneObject piece) => Harness.TapWorld(piece.Transform.Position2);

    public void Drop(SceneObject tile, SceneObject box)
    {
        Tap(tile);
        Tap(box);
    }

    /// <summary>Drops into the boxes, in reading order from <paramref name="firstBox"/>, the first free tile of each digit given.</summary>
    public void DropAll(IEnumerable<int> digits, int firstBox = 0)
    {
        int box = firstBox;
        foreach (int digit in digits)
            Drop(Script.numbers.First(n => n.Name == digit.ToString() && n.Tag == MathScript.FreeTag), Box(box++));
    }

    public void Win() => DropAll(Level.Operation.BoxDigits);

    public static Color Colour(SceneObject piece) => piece.GetComponent<SpriteRenderer>()!.Color;

    public static bool ColliderOn(SceneObject box) => box.GetComponent<BoxCollider>()!.Enabled;

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public int Loads => Harness.Engine.Scenes.LoadCount;

    public void Dispose() => Harness.Dispose();
}
