using System.Collections;
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.MadQueens;

/// <summary>
/// The mad queens game on its level object. A tap on a waiting queen chooses it and shows the
/// free squares; a tap on a shown square puts the chosen queen there for good. Half a second
/// after the last queen is placed, eight rays cast from each queen look for another piece on
/// its column, row and diagonals: none found wins the level, the first one found is drawn as
/// a line between the two pieces and the level is replayed.
/// </summary>
public sealed class ChessScript : Component
{
    public const string WaitingTag = "ball", SelectedTag = "selected", PlacedTag = "Untagged";
    public const string EmptyTag = "empty", FullTag = "full";

    /// <summary>The name of the queen to place with this index (from 0) in the level object.</summary>
    public static string QueenName(int index) => $"qeen ({index + 1})";

    public LineRenderer? line;
    public int rayDistance = 1;
    public List<SceneObject> queens = new();
    public int queensMoved;
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public int maxLvel = QueensLevels.Count;
    public List<SceneObject> boxes = new();
    public Vector2 direction4 = Turned(Vector3.UnitY, -55);
    public Vector2 direction1 = Turned(Vector3.UnitY, 55);
    public Vector2 direction2 = Turned(-Vector3.UnitY, -55);
    public Vector2 direction3 = Turned(-Vector3.UnitY, 55);
    public string winText = "Good job! That way the queens will never collide.";
    public string loseText = "Oops! That way the queens can collide if we move them.";
    public string winAllText = "WOW! You have passed all levels!";
    public string rulesText = "In chess the queen can move the full length of the board diagonally, vertically and horizontally.\nPlace the queens on this chessboard so that no queen blocks another's movement.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    /// <summary>The x and y of a vector turned by 50° about y after <paramref name="xDegrees"/> about x (and none about z).</summary>
    static Vector2 Turned(Vector3 vector, float xDegrees)
    {
        var turned = Vector3.Transform(vector, Quaternion.CreateFromYawPitchRoll(50 * MathF.PI / 180, xDegrees * MathF.PI / 180, 0));
        return new Vector2(turned.X, turned.Y);
    }

    /// <summary>The directions of the check, in the order it casts them: up, then clockwise.</summary>
    Vector2[] Rays => [Vector2.UnitY, direction1, Vector2.UnitX, direction2, -Vector2.UnitY, direction3, -Vector2.UnitX, direction4];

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
        queens.AddRange(Owner.GetChild(1).Children.Where(q => q.Tag == WaitingTag));
        boxes.AddRange(Owner.GetChild(0).Children);
    }

    protected internal override void OnFrame() => play();

    public void play()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        if (hit.Tag == WaitingTag)
        {
            retagQueens();
            enableBoxes();
            PlaySound("ballSound");
            hit.Tag = SelectedTag;
        }
        else if (hit.Tag == EmptyTag)
        {
            PlaySound("ballSound");
            queensMoved++;
            hit.Tag = FullTag;
            foreach (var queen in queens.Where(q => q.Tag == SelectedTag))
            {
                queen.Transform.Position = hit.Transform.Position;
                queen.Tag = PlacedTag;
            }
            disableBoxes();
            if (queensMoved == queens.Count)
            {
                StartRoutine(displayResult());
                showInterstitial();
            }
        }
    }

    public void retagQueens()
    {
        foreach (var queen in queens)
            if (queen.Tag == SelectedTag) queen.Tag = WaitingTag;
        if (queensMoved == queens.Count)
            foreach (var queen in queens) queen.Tag = WaitingTag;
    }

    public void enableBoxes()
    {
        foreach (var box in boxes)
            if (box.Tag == EmptyTag) box.SetActive(true);
    }

    public void disableBoxes()
    {
        foreach (var box in boxes) box.SetActive(false);
    }

    public IEnumerator displayResult()
    {
        yield return Wait.Seconds(0.5f);
        var outcome = GameScene.Current!.Outcome;
        if (Result()) outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString));
        else outcome.Lose(loseText);
    }

    /// <summary>The conflict check: true when no ray of any queen meets another piece.</summary>
    public bool Result()
    {
        retagQueens();
        var rays = Rays;
        foreach (var queen in queens)
        {
            var from = queen.Transform.Position2;
            for (int i = 0; i < rays.Length; i++)
            {
                var hits = Physics.RaycastAll(from, rays[i] * rayDistance);
                if (hits.Count < 2) continue;
                var other = hits[1].Collider.Owner;
                drawLine(queen, other);
                Log.Info((i + 1).ToString());
                Log.Info(queen.Name + "\n" + other.Name);
                return false;
            }
        }
        return true;
    }

    public void drawLine(SceneObject queen1, SceneObject queen2)
    {
        var renderer = queen1.GetComponent<LineRenderer>();
        if (renderer != null) renderer.Enabled = true;
        if (queen1.GetComponent<Animator>() is { } first) first.Enabled = true;
        if (queen2.GetComponent<Animator>() is { } second) second.Enabled = true;
        line = renderer;
        line?.SetPosition(0, queen1.Transform.Position);
        line?.SetPosition(1, queen2.Transform.Position);
    }

    public void showInterstitial() => InterstitialChance.Draw(12);

    public void translateText()
    {
        winText = LocalText.Pick(winText,
            "Beau travail! Comme ça les dames ne vont jamais entrer en collision.",
            "Gut gemacht!\nSo werden Königinnen niemals kollidieren.");
        loseText = LocalText.Pick(loseText,
            "Oops! De cette façon les dames peuvent entrer en collision si elles bougent.",
            "Oops! Auf diese Weise können Königinnen kollidieren, wenn sie sich bewegen.");
        winAllText = LocalText.Pick(winAllText, "WOW! Vous avez réussi tous les niveaux!", "WOW! Du hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Aux échecs, la dame peut se déplacer sur la longueur du plateau de jeu en diagonale, verticalement et horizontalement. Placez les dames sur cet échiquier de sorte qu'aucune dame ne bloque le mouvement d'une autre.",
            "Beim Schachspiel kann die Dame die gesamte Länge des Spielplanes diagonal, vertikal und horizontal bewegen. Legen Sie die Damen auf dieses Brett, so dass keine Dame die Bewegung einer anderen blockiert.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }

    void PlaySound(string name) => GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(name));
}
