using System.Numerics;
using PuzzleCabinet.Games.SixCards;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.SixCards;

/// <summary>
/// The six cards scene loaded at a level, with what a player does: drag a card by its number
/// to a box (by its place in the grid, from the top left), to its home place or to any point,
/// and press submit. The interstitial draw never shows an advert.
/// </summary>
sealed class CardsTable : IDisposable
{
    public const string Game = CardsLevels.Game;

    public GameHarness Harness { get; }
    public CardsLevel Level { get; }
    public RecordingDraw Interstitials { get; } = new();

    public CardsTable(int level, int attempts = 0, SystemLanguage language = SystemLanguage.English)
    {
        Harness = CabinetGame.AtLevel(Game, level, Interstitials, CardsLevels.Count, attempts, language);
        Level = CardsLevels.Load(level);
    }

    /// <summary>The level object now in the scene (after a reload, the new one).</summary>
    public SceneObject LevelObject => Harness.AllObjects.Single(o => o.Name == CardsLevels.TemplateName(Level.Number) + "(Clone)" && !o.IsDestroyed);

    public cardResult Script => LevelObject.GetComponent<cardResult>()!;

    public SceneObject Card(int number) => LevelObject.GetChild(0).FindChild(number.ToString())!;

    public cardsScript CardScript(int number) => Card(number).GetComponent<cardsScript>()!;

    /// <summary>The target box at this place of the grid, counted from 0: top row left to right, then the bottom row.</summary>
    public SceneObject Box(int place) => Script.boxes[place];

    public SceneObject Home(int place) => LevelObject.GetChild(1).FindChild(CardsLevelTemplate.HomesName)!.GetChild(place);

    public SceneObject HomeOf(int card) => Home(Level.HomeOrder.ToList().IndexOf(card));

    public void Drag(int card, Vector2 to) => Harness.DragWorld(Card(card).Transform.Position2, to);

    public void DragToBox(int card, int place) => Drag(card, Box(place).Transform.Position2);

    /// <summary>Lays every card in the box the arrangement gives it.</summary>
    public void Lay(CardArrangement arrangement)
    {
        for (int card = 1; card <= CardArrangement.Count; card++) DragToBox(card, arrangement.BoxOf(card));
    }

    public void Submit() => Harness.TapWorld(LevelObject.GetChild(1).FindChild(CardsLevelTemplate.SubmitName)!.Transform.Position2);

    public IReadOnlyList<string> Sounds => Harness.SoundsPlayed;

    public void Dispose() => Harness.Dispose();
}
