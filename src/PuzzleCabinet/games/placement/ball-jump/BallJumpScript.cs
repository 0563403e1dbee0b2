using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.BallJump;

/// <summary>
/// The ball jump game on its level object, whose children are the balls. A tap on a ball
/// chooses it and shows, among the 33 circles of "circles", the holes it can jump to; a tap
/// on a shown circle makes the jump: the ball lands there, the ball it passed over falls into
/// its hole and leaves the game. The level is won when one ball is left. The holes' contents
/// live in the circles' tags ("full" or "empty"), a ball's hole in its name.
/// </summary>
public sealed class BallJumpScript : Component
{
    public const string BallTag = "ball", SelectedTag = ChosenPieceHalo.SelectedTag, FallenTag = "Untagged";
    public const string EmptyTag = "empty", FullTag = "full";

    public List<SceneObject> balls = new();
    public List<SceneObject> greenCircles = new();
    public SceneObject? circles;
    public SceneObject? puzzleText;
    public int ballsToDestroy;
    public int maxLevel = 10;
    public string winText = "Good job!";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string rulesText = "Move one ball over another to make it fall into the hole. You will succeed when there is only one ball left.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    protected internal override void OnStart()
    {
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        translateText();
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
        circles = SceneObject.Find(BallJumpCircles.Name);
        balls.AddRange(Owner.Children);
        greenCircles.AddRange(circles!.Children);
        ballsToDestroy = balls.Count - 1;
        tagCircles();
    }

    /// <summary>A level taken off the screen (by a shown hint) leaves no landing shown.</summary>
    protected internal override void OnDestroyed()
    {
        if (circles is { IsDestroyed: false }) disableCircles();
    }

    protected internal override void OnFrame() => play();

    public void tagCircles()
    {
        foreach (var circle in greenCircles)
        {
            circle.Tag = EmptyTag;
            circle.SetActive(false);
        }
        foreach (var ball in balls) greenCircles[int.Parse(ball.Name) - 1].Tag = FullTag;
    }

    public void play()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        if (hit.Tag == BallTag)
        {
            PlaySound("ballSound");
            int hole = int.Parse(hit.Name);
            retagBalls();
            hit.Tag = SelectedTag;
            disableCircles();
            enableCircles(hole);
        }
        else if (hit.Tag == EmptyTag)
        {
            PlaySound("ballSound2");
            foreach (var ball in balls.Where(b => b.Tag == SelectedTag).ToList()) Jump(ball, hit);
            ballsToDestroy--;
            if (ballsToDestroy == 0)
            {
                displayResult();
                showInterstitial();
            }
            hit.Tag = FullTag;
            disableCircles();
        }
    }

    /// <summary>Moves the chosen ball onto the landing circle and lets the ball it passed over fall.</summary>
    void Jump(SceneObject ball, SceneObject landing)
    {
        int origin = int.Parse(ball.Name);
        greenCircles[origin - 1].Tag = EmptyTag;
        ball.Transform.Position = landing.Transform.Position;
        ball.Name = landing.Name;
        ball.Tag = BallTag;
        int over = destroyedBall(origin, int.Parse(landing.Name));
        foreach (var fallen in balls.Where(b => int.Parse(b.Name) == over))
        {
            fallen.GetComponent<Animator>()!.Enabled = true;
            greenCircles[over - 1].Tag = EmptyTag;
            fallen.Tag = FallenTag;
        }
    }

    public void retagBalls()
    {
        foreach (var ball in balls)
            if (ball.Tag == SelectedTag) ball.Tag = BallTag;
    }

    public void disableCircles()
    {
        foreach (var circle in greenCircles)
            if (circle.ActiveSelf) circle.SetActive(false);
    }

    /// <summary>Shows the circles the ball in hole <paramref name="ballSelected"/> can jump to.</summary>
    public void enableCircles(int ballSelected)
        => selectCircles(CrossBoard.JumpsFrom(ballSelected).Select(j => (j.Landing - 1, j.Over - 1)).ToArray());

    /// <summary>For each pair of circle indices, shows <c>circle</c> when it is empty and <c>fullCircle</c> is full.</summary>
    public void selectCircles(params (int circle, int fullCircle)[] pairs)
    {
        foreach (var (circle, fullCircle) in pairs)
            if (greenCircles[circle].Tag == EmptyTag && greenCircles[fullCircle].Tag == FullTag)
                greenCircles[circle].SetActive(true);
    }

    /// <summary>The hole passed over by a jump from hole <paramref name="ball"/> to hole <paramref name="circle"/>.</summary>
    public int destroyedBall(int ball, int circle)
    {
        int d = circle - ball;
        if (d == 2) return ball + 1;
        if (d == -2) return circle + 1;
        if (d == 8 && ball <= 3) return ball + 3;
        if (d == -8 && circle < 4) return circle + 3;
        if (d == -8 && ball > 30) return ball - 3;
        if (d == 8 && circle > 30) return circle - 3;
        if (d == 12 && ball <= 6) return ball + 5;
        if (d == -12 && circle <= 6) return circle + 5;
        if (d == 12 && circle > 27) return circle - 5;
        if (d == -12 && ball >= 28) return ball - 5;
        if (d == 14) return circle - 7;
        return ball - 7;
    }

    public void displayResult()
        => GameScene.Current!.Outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString));

    public void showInterstitial() => InterstitialChance.Draw(12);

    public void translateText()
    {
        winText = LocalText.Pick(winText, "Beau travail!", "Gut gemacht!");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Déplacez une balle au-dessus d'une autre pour faire tomber cette dernière dans le trou. Vous réussirez lorsqu'il ne reste plus qu'une balle.",
            "Verschieben Sie eine Kugel über die andere, um die Kugel in das Loch zu werfen. Sie werden gewinnen, wenn nur eine Kugel übrig ist.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }

    void PlaySound(string name) => GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(name));
}
