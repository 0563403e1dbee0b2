using System.Numerics;
using PuzzleCabinet.Art;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.FlipIt;

/// <summary>
/// The flip it game on its level object, whose children are the balls. A press on a ball
/// flips it and the nearest ball up, right, down and left of it (found by rays from its
/// centre, at any distance) and counts a move; once no ball is red the level is won, and the
/// fewer the moves, the more points.
/// </summary>
public sealed class FlipItScript : Component
{
    const string Game = FlipItLevels.Game;
    const int InterstitialRange = 9;

    public List<SceneObject> balls = new();
    public Sprite? blueBall, redBall;
    public int maxLevel;
    public int moves;
    public int maxScore;
    public SceneObject? puzzleText;
    public SceneObject? attemptsText;
    /// <summary>Scales the four search directions; the rays are unlimited, so any value but 0 finds the same balls.</summary>
    public int rayDistance = 1;
    public string levelString = "Level ";
    public string winText = "Good job!";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string rulesText = "The goal is to change all the red balls to blue balls. Touch a ball to change its color, but when you touch a ball the adjacent balls will also change.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    protected internal override void OnStart()
    {
        maxLevel = FlipItLevels.Count;
        translateText();
        blueBall = Assets.Sprite(BallSprites.Blue);
        redBall = Assets.Sprite(BallSprites.Red);
        balls.AddRange(Owner.Children);
        int level = GameLevel.Begin(Game);
        maxScore = level * 10 + 100;
        var scene = GameScene.Current!;
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
        scene.LevelText.SetText(levelString + level + "/" + maxLevel);
        puzzleText = scene.PuzzleText;
        attemptsText = scene.AttemptsText;
        attemptsText?.SetText(MovesText(moves));
    }

    protected internal override void OnFrame() => play();

    public void play()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null || hit.Tag != FlipItLevelTemplate.BallTag) return;
        Sound.Play("ballSound");
        flipBall(hit);
        flipAdjacentBalls(hit);
        moves++;
        attemptsText?.SetText(MovesText(moves));
        if (!checkResult()) return;
        disableBallsCollider();
        // The win sound, the stars, the points for the moves, the advert drawn from [1, 9) and,
        // unless the last level was won, the next level 5.5 seconds later.
        GameScene.Current!.Outcome.Win(new LevelPoints.ByMoves(moves, maxScore),
            new WinTexts(winText, winAllText, scoreString, bestScoreString), InterstitialRange);
    }

    /// <summary>A red ball turns blue; any other ball turns red.</summary>
    public void flipBall(SceneObject ball)
    {
        var renderer = ball.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = renderer.Sprite == redBall ? blueBall : redBall;
    }

    /// <summary>Flips, up, right, down and left, the second collider a ray from the ball's centre meets: the nearest other ball on that line.</summary>
    public void flipAdjacentBalls(SceneObject choosedBall)
    {
        var from = choosedBall.Transform.Position2;
        foreach (var direction in FlipDirection.All)
        {
            var hits = Physics.RaycastAll(from, direction.World * rayDistance);
            if (hits.Count >= 2) flipBall(hits[1].Collider.Owner);
        }
    }

    /// <summary>True when no ball shows the red sprite.</summary>
    public bool checkResult() => balls.All(b => b.GetComponent<SpriteRenderer>()!.Sprite != redBall);

    public void disableBallsCollider()
    {
        foreach (var ball in balls) ball.GetComponent<BoxCollider>()!.Enabled = false;
    }

    /// <summary>The move counter: "1 move", "2 moves", in the player's language.</summary>
    public static string MovesText(int moves) => moves + " " + (moves == 1
        ? LocalText.Pick("move", "coup", "Zug")
        : LocalText.Pick("moves", "coups", "Züge"));

    public void translateText()
    {
        levelString = LocalText.Pick(levelString, "Niveau ", "Level ");
        winText = LocalText.Pick(winText, "Beau travail!", "Gut gemacht!");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Le but est de changer toutes les billes rouges en billes bleues. Touchez une bille pour changer sa couleur, mais lorsque vous touchez une bille, les billes adjacentes sont également modifiées.",
            "Das Ziel ist, alle roten Kugeln in blaue Kugeln zu verwandeln. Berühre einen Ball, um seine Farbe zu ändern, aber wenn du einen Ball berührst, ändern sich auch die angrenzenden Bälle.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }
}
