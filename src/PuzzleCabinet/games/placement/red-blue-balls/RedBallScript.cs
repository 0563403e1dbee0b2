/*
 * Turns taps into moves on a board whose state lives in the scene objects' tags and labels. Each
 * frame choosBall looks for a press: a hit on a ball leads to chooseBall, which marks that ball as
 * moving and shows its free neighbours, and a hit on a shown case leads to moveTo, which updates
 * both objects and then asks result about a win. OnStart must run first, because it fills the case
 * and ball lists and the level that these steps read.
 */
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.RedBlueBalls;

/// <summary>
/// The red blue balls game. A tap on a ball at rest offers the free cases next to it as green
/// markers; a tap on a marker moves the chosen ball there, one move. The cases keep their
/// content in their tags, each ball its case in its label. Level 1 is won with the red balls
/// on the red area and the blue balls on the blue area, level 2 only with every ball on its
/// own case. A win freezes the board; the next level waits for the next button.
/// </summary>
public sealed class RedBallScript : Component
{
    public const string RedTag = "red", BlueTag = "blue", MovingRedTag = "movingR", MovingBlueTag = "movingB";
    /// <summary>
    /// A free case keeps the empty tag whether its marker is shown or hidden; visibility alone
    /// tells which cases are on offer.
    /// </summary>
    public const string EmptyTag = "empty", FullRedTag = "fullR", FullBlueTag = "fullB";
    public const int MaxScore = 400;

    public SceneObject? puzzleText;
    public SceneObject case1 = null!, case2 = null!, case3 = null!, case4 = null!, case5 = null!, case6 = null!;
    public SceneObject case7 = null!, case8 = null!, case9 = null!, case10 = null!, case11 = null!, case12 = null!;
    public List<SceneObject> cases = new();
    public AudioSource? audio;
    public SceneObject redBall1 = null!, redBall2 = null!, redBall3 = null!, redBall4 = null!;
    public SceneObject blueBall1 = null!, blueBall2 = null!, blueBall3 = null!, blueBall4 = null!;
    public List<SceneObject> balls = new();
    public int moves;
    public string winText = "Good job!";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string rulesText = "Move the red balls into the red area and the blue balls into the blue area.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";
    public string movesString = " Moves ";
    public string rulesText2 = "Now you have to do the same thing but in the right order of the balls.";
    /// <summary>The move word after a single move.</summary>
    string moveString = " Move ";
    /// <summary>
    /// Chooses the win test in result; with a value other than 1 or 2 no position wins.
    /// </summary>
    int level;

    protected internal override void OnStart()
    {
        // Comes before the first SetText, since the rules panel is given the string as it stands
        // at that moment.
        translateText();
        var scene = GameScene.Current!;
        var rules = scene.RulesPanel.FindChild("rules text");
        rules?.SetText(rulesText);
        puzzleText = scene.PuzzleText;
        // List positions are the case indices Track works with, so index 0 is case1; reordering
        // breaks the neighbour lookup and the level 1 test.
        cases = [case1, case2, case3, case4, case5, case6, case7, case8, case9, case10, case11, case12];
        // Must follow the numbering of Ball, reds 0 to 3 and blues 4 to 7, because the lettered
        // sprites and the level 2 test both use the list position as the ball number.
        balls = [redBall1, redBall2, redBall3, redBall4, blueBall1, blueBall2, blueBall3, blueBall4];
        audio = GetComponent<AudioSource>();
        level = GameLevel.Begin(RedBlueLevels.Game);
        // Setup for every level belongs above this return; only the lettered level goes past it.
        if (level != 2) return;
        rules?.SetText(rulesText2);
        for (int ball = 0; ball < balls.Count; ball++)
            balls[ball].GetComponent<SpriteRenderer>()!.Sprite = Assets.Sprite(RedBlueArt.LetteredBall(ball));
    }

    protected internal override void OnFrame() => choosBall();

    public void choosBall()
    {
        if (!Pointer.Pressed) return;
        var hit = Physics.Raycast(Pointer.World, Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        if (hit.Tag is RedTag or BlueTag)
        {
            var at = Track.IndexOf(hit.GetText());
            var neighbours = new List<SceneObject>();
            foreach (int next in Track.Neighbours(at)) neighbours.Add(cases[next]);
            chooseBall(hit, neighbours);
            // Plays even when chooseBall returned early because the ball has no free neighbour.
            PlaySound("ballSound");
        }
        else if (hit.Tag == EmptyTag) moveTo(hit);
    }

    /// <summary>
    /// Does not test that the target is next to the ball; it relies on only the offered cases being
    /// shown.
    /// </summary>
    void moveTo(SceneObject target)
    {
        var ball = balls.FirstOrDefault(b => b.Tag is MovingBlueTag or MovingRedTag);
        if (ball == null) return;
        string from = ball.GetText();
        // The ball's label still names the case it is leaving, so this must run before the label
        // is overwritten below.
        foreach (var place in cases.Where(c => c.Name == from)) place.Tag = EmptyTag;
        // Reads the moving tag for the colour, so it has to come before retagBalls puts the
        // resting tag back.
        target.Tag = ball.Tag == MovingBlueTag ? FullBlueTag : FullRedTag;
        ball.Transform.Position = target.Transform.Position;
        disableGrrens();
        retagBalls();
        ball.SetText(target.Name);
        moves++;
        GameScene.Current!.AttemptsText.SetText(moves + (moves == 1 ? moveString : movesString));
        // Needs the new case tag and the new label in place: level 1 is judged by the tags, level
        // 2 by the labels.
        result();
        PlaySound("ballSound");
    }

    /// <summary>Offers the free ones among a ball's neighbouring cases; with none free, the earlier choice stays.</summary>
    public void chooseBall(SceneObject ball, IReadOnlyList<SceneObject> candidates)
    {
        if (!candidates.Any(c => c.Tag == EmptyTag)) return;
        // Releasing the earlier choice first keeps at most one ball tagged as moving, which moveTo
        // depends on when it takes the first it finds.
        retagBalls();
        disableGrrens();
        foreach (var place in candidates)
            if (place.Tag == EmptyTag) place.SetActive(true);
        ball.Tag = ball.Tag == BlueTag ? MovingBlueTag : MovingRedTag;
    }

    public void retagBalls()
    {
        var chosen = balls.FirstOrDefault(b => b.Tag is MovingBlueTag or MovingRedTag);
        if (chosen != null) chosen.Tag = chosen.Tag == MovingBlueTag ? BlueTag : RedTag;
    }

    public void disableGrrens()
    {
        foreach (var place in cases) place.SetActive(false);
    }

    public void result()
    {
        // Level 1 looks at indices 0 to 3 for red and 8 to 11 for blue. In level 2, ball 5 is blue
        // ball2, and its label must equal the name of the second case in the blue area.
        bool won = level switch
        {
            1 => cases.Take(4).All(c => c.Tag == FullRedTag) && cases.Skip(8).All(c => c.Tag == FullBlueTag),
            2 => Enumerable.Range(0, Ball.Count).All(b => balls[b].GetText() == Track.CaseName(Ball.OwnCase(b))),
            _ => false,
        };
        if (!won) return;
        // The markers were already hidden by moveTo, so with the ball colliders off a tap can no
        // longer start a move.
        foreach (var ball in balls) ball.GetComponent<BoxCollider>()!.Enabled = false;
        GameScene.Current!.Outcome.Win(new LevelPoints.ByMoves(moves, MaxScore),
            new WinTexts(winText, winAllText, scoreString, bestScoreString), reloadSeconds: null);
        if (level == 2) showInterstitial();
    }

    public void showInterstitial() => InterstitialChance.Show();

    /// <summary>Starts the level being played again; no attempt is counted.</summary>
    public void replay() => MenuClick.ThenReload();

    public void translateText()
    {
        winText = LocalText.Pick(winText, "Beau travail!", "Gut gemacht!");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Déplacez les boules rouges dans la zone rouge et les boules bleues dans la zone bleue.",
            "Bewegen Sie die roten Kugeln in den roten Bereich und die blauen Kugeln in den blauen Bereich.");
        rulesText2 = LocalText.Pick(rulesText2,
            "Maintenant, vous devez faire la même chose mais dans le bon ordre des balles.",
            "Jetzt musst du dasselbe tun, aber in der richtigen Reihenfolge der Kugeln.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
        movesString = LocalText.Pick(movesString, " Déplacements", " Bewegungen ");
        moveString = LocalText.Pick(moveString, " Déplacement", " Bewegung ");
    }

    /// <summary>
    /// Without an audio source the call is skipped whole, and the sound is not even looked up.
    /// </summary>
    void PlaySound(string name) => audio?.PlayOneShot(Assets.Sound(name));
}
