using System.Collections;
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.CatInMaze;

/// <summary>
/// The cat. Each frame it eases towards its target: its movement factor grows by
/// <see cref="speed"/> per frame and it covers that share of what is left. Touching a fish
/// while it walks, it eats it; when the last fish is eaten it waits a moment and, unless it
/// got out meanwhile, the level is lost. Touching the exit wins the level, once: after the
/// level is won or lost the exit does nothing more.
/// </summary>
public sealed class CatScript : Component
{
    public const string PlayerTag = "Player", FishTag = "fish", GoalName = "goal", FishsName = "fishs";
    public const string Moving = "moving";

    /// <summary>The upper bound of the advert draw after a win: an interstitial on a 3 from [1, 10).</summary>
    const int AdvertRange = 10;
    const float ResultDelay = 0.4f;

    public Vector3 targetPosition;
    public float speed;
    public Animator? animator;
    public float t;
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public bool succed;
    public int fish;
    public int maxLevel = 10;
    public string winText = "Good job!\nThe cat must be a very full kitty now!";
    public string loseText = "Oops! You no longer have fish to attract the cat.";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string rulesText = "This sweet little cat is lost in this maze. To help him you must attract him with fish. He is so hungry that he will go straight to each fish he spots in his direct line of sight and eat it. And he will not move until he sees another fish.\n Use the spare fish to guide this cat to the exit indicated by the white star.";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";

    /// <summary>Set when the level is lost: like a win, it ends what the exit can do.</summary>
    bool lost;
    readonly HashSet<SceneObject> touching = new();

    /// <summary>True while the cat walks to a fish (fish cannot be dragged then).</summary>
    public bool IsMoving => animator?.GetBool(Moving) ?? false;

    /// <summary>True when the cat sits still on its square, where its walk took it.</summary>
    public bool AtRest => !IsMoving && Vector2.Distance(Transform.Position2, new Vector2(targetPosition.X, targetPosition.Y)) < 0.01f;

    /// <summary>True once the level is won or lost.</summary>
    public bool Finished => succed || lost;

    protected internal override void OnStart()
    {
        translateText();
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        scene.RulesPanel.FindChild("rules text")?.SetText(rulesText);
        animator = GetComponent<Animator>();
        targetPosition = Transform.Position;
        succed = false;
        fish = SceneObject.Find(FishsName)?.ChildCount ?? 0;
    }

    protected internal override void OnFrame()
    {
        t += speed;
        float f = Math.Clamp(t, 0, 1);
        var current = Transform.Position;
        Transform.Position = current + (targetPosition - current) * f;
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        touching.Add(other.Owner);
        Meet(other.Owner);
    }

    protected internal override void OnTriggerExit(Collider other) => touching.Remove(other.Owner);

    /// <summary>Whether the object's collider overlaps the cat's now.</summary>
    public bool IsTouching(SceneObject obj) => !obj.IsDestroyed && touching.Contains(obj);

    /// <summary>What touching an object does: a fish is eaten while the cat walks, the exit wins.</summary>
    public void Meet(SceneObject other)
    {
        if (other.Tag == FishTag && IsMoving)
        {
            animator!.SetBool(Moving, false);
            SceneObject.Destroy(other);
            touching.Remove(other);
            fish--;
            if (fish == 0) StartRoutine(getResult());
        }
        if (other.Name == GoalName && !Finished) Win();
    }

    void Win()
    {
        animator?.SetBool(Moving, false);
        succed = true;
        ExitStars.Release(SceneObject.Find(GoalName));
        GameScene.Current!.Outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString), AdvertRange);
    }

    public IEnumerator getResult()
    {
        yield return Wait.Seconds(ResultDelay);
        if (succed) yield break;
        lost = true;
        GameScene.Current!.Outcome.Lose(loseText);
    }

    public void translateText()
    {
        winText = LocalText.Pick(winText, "Beau travail!\nCe chat mange vraiment comme un ogre, non?", "Gut gemacht!\nDie Katze ist jetzt bestimmt pappsatt!");
        loseText = LocalText.Pick(loseText, "Oops! Vous n'avez plus de poisson pour attirer le chat.", "Oops! Sie haben keinen Fisch mehr, um die Katze anzulocken.");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Ce pauvre chat est perdu dans ce labyrinthe. Pour l'aider vous devez l'attirer avec des poissons. Il a tellement faim qu’il ira droit sur chaque poisson placé dans son champ de vision pour le manger. Et il restera immobile tant qu'il ne verra pas d'autre poisson.\n Utilisez les poissons disponibles pour guider ce chat jusqu'à la sortie indiquée par l'étoile blanche.",
            "Eine süße kleine Katze hat sich festgefahren und muss gerettet werden.\nSie wird nicht kommen, wenn sie gerufen wird, also müssen Sie sie mit etwas Fisch überreden. Sie ist so hungrig, dass sie auf jeden Fisch zugeht, den sie in ihrer direkten Sichtlinie sieht, und ihn frisst, bevor sie sich nach dem nächsten Fisch umsieht.\nBringen Sie die Katze mit nur sechs Fischen zum Stern.");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }
}
