using System.Collections;
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>
/// A rose to place. Dragged, it follows the pointer, and the last floor square it touches
/// becomes its rest position. Released, it goes back to its rest position; if it touched a
/// floor square it stays there for good and its scent lights the markers its rays reach, up,
/// right, down and left, each way up to the first wall. When the last rose is down, the result
/// squares are shown (each classifies itself) and half a second later the room is judged.
/// </summary>
public sealed class MoveRose : Component
{
    public const string SelectedTag = "selected";
    public const string CardSound = "sounds/card sound";
    public const string FullTag = "full", StrongTag = "fullR";

    /// <summary>The upper bound of the advert draw after a win: an interstitial on a 3 from [1, 8).</summary>
    const int AdvertRange = 8;
    const float JudgeDelay = 0.5f;

    static readonly Vector2[] Ways = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];

    public Vector3 rosePosition;
    public float rayDistance = 1.5f;
    /// <summary>The roses of the scene not yet placed, shared by all of them (kept by the running engine, one count per game).</summary>
    public static int roses
    {
        get => Engine.Current.Service(_ => new RoseCount()).Left;
        set => Engine.Current.Service(_ => new RoseCount()).Left = value;
    }
    public static int maxLevel = RoseLevels.Count;
    public List<SceneObject> roseSquares = new();
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public string winText = "Mmmm! With these roses in place, the whole room smells good.";
    public string loseText = "Look carefully! The smell of roses is not felt in the whole room.";
    public string loseText2 = "Look carefully! The scent in some corners is too strong to be pleasant.";
    public string winAllText = "WOW! You have passed all levels!";
    public string rulesText = "Nothing like the scent of a freshly cut rose.\nPlace the roses in this room. The scent of each rose spreads over two squares in all directions, but can't penetrate a wall. If the fragrance of two roses spreads in the same square, the scent will be too strong to be pleasant. So you have to space the roses enough.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    protected internal override void OnStart()
    {
        translateText();
        var scene = GameScene.Current!;
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        rosePosition = Transform.Position;
        roses = SceneObject.Find(RoseLevelTemplate.RosesName)?.ChildCount ?? 0;
        getRoseSquares();
    }

    void getRoseSquares()
    {
        roseSquares.Clear();
        var squares = SceneObject.Find(RoseLevelTemplate.RoseSquaresName);
        if (squares != null) roseSquares.AddRange(squares.Children);
    }

    protected internal override void OnPointerDrag()
    {
        var at = Pointer.World;
        Transform.Position = new Vector3(at.X, at.Y, 0);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != RoseLevelTemplate.EmptyTag) return;
        rosePosition = other.Transform.Position;
        Tag = SelectedTag;
    }

    protected internal override void OnPointerUp()
    {
        GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(CardSound));
        Transform.Position = rosePosition - new Vector3(0, 0, 2);
        if (Tag != SelectedTag) return;
        GetComponent<BoxCollider>()!.Enabled = false;
        roses--;
        activeRoseLine();
        if (roses > 0) return;
        foreach (var square in roseSquares) square.SetActive(true);
        StartRoutine(displayResult());
    }

    /// <summary>Lights the markers the rose's rays reach, nearest first, each way up to the first wall.</summary>
    public void activeRoseLine()
    {
        foreach (var way in Ways)
            foreach (var hit in Physics.RaycastAll(Transform.Position2, way, rayDistance))
            {
                var touched = hit.Collider.Owner;
                if (touched.Tag == RoseLevelTemplate.WallTag) break;
                if (touched.Tag != RoseLevelTemplate.RoseLineTag) continue;
                touched.GetComponent<SpriteRenderer>()!.Enabled = true;
                touched.Name = Owner.Name;
            }
    }

    /// <summary>1 when every result square has one scent, 0 when one has none, −1 when one has two.</summary>
    public int getResult()
    {
        if (roseSquares.Any(s => s.Tag == RoseLevelTemplate.EmptyTag)) return 0;
        return roseSquares.Any(s => s.Tag == StrongTag) ? -1 : 1;
    }

    IEnumerator displayResult()
    {
        yield return Wait.Seconds(JudgeDelay);
        int result = getResult();
        var outcome = GameScene.Current!.Outcome;
        if (result == 1) outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString), AdvertRange);
        else outcome.Lose(result == -1 ? loseText2 : loseText);
    }

    sealed class RoseCount
    {
        public int Left;
    }

    public void translateText()
    {
        winText = LocalText.Pick(winText, "Mmmm! Avec ces roses en place, la pièce entière sent bon.", "Mmmm! Mit diesen Rosen riecht der ganze Raum gut.");
        loseText = LocalText.Pick(loseText, "Regardez bien! L'odeur des roses ne se sent pas dans toute la pièce.",
            "Schau genau hin! Der Duft der Rosen ist nicht im ganzen Raum zu riechen.");
        loseText2 = LocalText.Pick(loseText2, "Regardez bien! La senteur dans certains coins est trop forte pour être agréable.",
            "Schau genau hin! Der Duft in einigen Ecken ist zu stark, um angenehm zu sein.");
        winAllText = LocalText.Pick(winAllText, "WOW! Vous avez réussi tous les niveaux!", "WOW! Du hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Rien ne vaut le parfum d'une rose fraîchement coupée.\nPlacez les roses dans cette pièce. Le parfum de chaque rose se répand sur deux cases dans toutes les directions, mais ne peut pas traverser un mur. Si le parfum de deux roses se diffuse dans la même case, la senteur sera trop forte pour être agréable. Alors il faut espacer suffisamment les roses.",
            "Nichts geht über den Duft einer frisch geschnittenen Rose.\nLegen Sie die Rosen in diesen Raum. Der Duft jeder Rose erstreckt sich über zwei Quadrate in alle Richtungen, kann jedoch keine Wände durchdringen. Wenn sich der Duft zweier Rosen auf demselben Quadrat ausbreitet, wird der Duft zu stark sein, um angenehm zu sein. Also müssen Sie die Rosen weit genug auseinander platzieren.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }
}
