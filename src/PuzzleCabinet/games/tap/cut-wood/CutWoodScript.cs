/*
 * Runs one level of the cut wood puzzle, from the first press to the verdict. OnCreate translates
 * the texts, collects the segment objects and builds the per-level text lists; OnStart then
 * fetches the scene's shared objects and shows the rule. From then on each frame polls the pointer
 * through cut, which either toggles a segment or calls submitResponse. The drawing has no model of
 * its own: a segment counts as drawn while its SpriteRenderer is enabled, and a segment or button
 * stops taking presses when its collider is disabled. solutionLines1 must hold the solution's
 * segments before the player submits.
 */
using System.Collections;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>
/// The cut wood game on its level object. A press on a segment draws or rubs out its saw
/// line; a press on "submit" judges the drawing, which wins only when it is exactly the
/// level's solution. After a submission no segment can be pressed any more: a win shows the
/// solution a second later and goes on to the next level, a loss says why and replays the
/// level.
/// </summary>
public sealed class CutWoodScript : Component
{
    public const string SubmitTag = "submit";

    /// <summary>
    /// The segment objects a player can toggle, drawn or not. getResult counts and locks only what
    /// is in this list.
    /// </summary>
    public List<SceneObject> lines = new();
    /// <summary>
    /// The segments that must be drawn to win. They need to be distinct and also present in lines,
    /// because getResult compares this list's size with a count taken over lines.
    /// </summary>
    public List<SceneObject> solutionLines1 = new();
    /// <summary>
    /// One entry per level, found at Level - 1, and parallel to loseTexts: a level added to one
    /// list needs an entry at the same position in the other.
    /// </summary>
    public List<string> rules = new();
    public List<string> loseTexts = new();
    public SceneObject? puzzleText;
    public SceneObject? createPlatform;
    public SceneObject? hintButton;
    public SceneObject? shareButton;
    public SceneObject? rulesButton;
    public SceneObject? submit;
    public int maxLvel;
    public string winText = "Good job! You're exactly right.";
    public string winAllText = "WOW\nYou have passed all levels!";
    public string scoreString = "Score";
    public string bestScoreString = "Best score";
    public string loseText1 = "It doesn't look like two identical pieces. Try again!";
    public string loseText2 = "Too bad! The solution is not very complicated. Take another look and try again.";
    public string loseText3 = "It doesn't look like four identical pieces. Try again!";
    public string loseText4 = "Too bad! The solution is not very complicated. Take another look and try again.";
    public string loseText6 = "Don't panic if it gets stuck. Try to find an area where the four types of trees connect.";
    public string rulesText1 = "Draw lines on the board to cut it into 2 identical pieces.";
    public string rulesText2 = "This wooden board has a strange shape. Can you cut it into two parts that form a square if combined? However, the two parts cannot be turned over or rotated.\nDraw the lines that show where to make the cut.";
    public string rulesText3 = "Draw lines to cut this board to obtain four identical pieces.";
    public string rulesText4 = "Cut this board into two pieces which form a rectangle if combined. However, the two parts cannot be turned over or rotated.\nDraw the lines that show where to make the cut.";
    public string rulesText5 = "Can you cut this piece of wood along the lines and create two pieces that fit together to make a square eight by eight?\nWhile we can rotate the cut pieces, we can't turn them over to make them fit.";
    public string rulesText6 = "In this forest there are four types of trees. Draw lines to form four sections. Each section must contain one of each type of tree, and the trees in a section must be connected horizontally or vertically but not diagonally.";
    public string rulesText10 = "You are very lucky! You can choose five squares rich with precious metals. But the five squares must be connected vertically or horizontally, the diagonal squares do not count as connected. Each piece of copper has a value of one, each piece of silver has a value of three and each piece of gold has a value of five. Choose the five squares worth the most.\nDraw the lines that will limit the piece that will contain the five squares.";
    public string rulesText11 = "Can you cut this piece of wood along the lines and create two pieces that fit together to make a rectangle?\nWhile we can rotate the cut pieces, we can not turn them over to make them fit.";

    /// <summary>
    /// Read from the preferences at each use, not cached. Levels count from 1, so the stored value
    /// must lie between 1 and 11 for the text lists to be indexed without an exception.
    /// </summary>
    int Level => Prefs.GetInt(ProgressKeys.Level(CutWoodLevels.Game));

    protected internal override void OnCreate()
    {
        // Has to come before the lists are filled: they take the strings the fields hold at that
        // moment, so a later translation would leave the old texts in them.
        translateText();
        // The level object's first child is the container of the segments; its children are taken
        // as they are, so anything else placed there would be handled as a segment too.
        lines.AddRange(Owner.GetChild(0).Children);
        // Levels may share a text: levels 2, 5 and 6 all use rulesText2. For example level 8 reads
        // index 7, which is rulesText6, the forest.
        rules.AddRange([rulesText1, rulesText2, rulesText3, rulesText4, rulesText2, rulesText2, rulesText5, rulesText6, rulesText1, rulesText10, rulesText11]);
        // The order follows the levels, not the numbers in the field names: level 7 reads index 6
        // and gets loseText2, level 9 reads index 8 and gets loseText1.
        loseTexts.AddRange([loseText1, loseText2, loseText3, loseText4, loseText2, loseText2, loseText2, loseText6, loseText1, loseText2, loseText2]);
    }

    protected internal override void OnStart()
    {
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        rulesButton = scene.RulesButton;
        hintButton = scene.HintButton;
        shareButton = scene.ShareButton;
        createPlatform = scene.FrameObject;
        // SubmitButton gives its object this same constant as name and as tag. If nothing is found
        // the field stays null, which submitResponse tolerates.
        submit = SceneObject.Find(SubmitTag);
        scene.RulesPanel.FindChild("rules text")?.SetText(rules[Level - 1]);
    }

    protected internal override void OnFrame() => cut();

    public void cut()
    {
        if (!Pointer.Pressed) return;
        // With no direction and no length the ray tests just the point under the pointer. It finds
        // colliders, which is why disabling one is enough to end presses on its object.
        var hit = Physics.Raycast(Pointer.World, System.Numerics.Vector2.Zero, 0)?.Collider.Owner;
        if (hit == null) return;
        // Tested before the toggle below, because the button has a SpriteRenderer as well and
        // would otherwise be switched off like a saw line.
        if (hit.Tag == SubmitTag)
        {
            submitResponse();
            return;
        }
        PlaySound("ballSound");
        // This flag is the only record of the move; IsDrawn reads it back when the drawing is
        // judged.
        if (hit.GetComponent<SpriteRenderer>() is { } saw) saw.Enabled = !saw.Enabled;
    }

    /// <summary>Judges the drawing against the solution. The submit button goes either way, so that one drawing is judged once.</summary>
    public void submitResponse()
    {
        if (submit?.GetComponent<Collider>() is { } press) press.Enabled = false;
        var outcome = GameScene.Current!.Outcome;
        // Besides judging, this call locks the segments, so it has to run whatever the outcome. It
        // must also precede the loop that hides the saw lines, since it reads their Enabled flags.
        if (getResult(solutionLines1))
        {
            if (submit?.GetComponent<SpriteRenderer>() is { } face) face.Enabled = false;
            StartRoutine(showSolution());
            // Clears the player's lines at once, so they are gone by the time showSolution swaps
            // the children.
            foreach (var line in lines)
                if (line.GetComponent<SpriteRenderer>() is { } saw) saw.Enabled = false;
            maxLvel = GameScene.Current!.Frame.maxLevel;
            outcome.Win(new LevelPoints.ByAttempts(9, 100), new WinTexts(winText, winAllText, scoreString, bestScoreString));
        }
        else
        {
            // After a loss the button stays visible but faded, as a sign that it no longer
            // responds.
            if (submit?.GetComponent<SpriteRenderer>() is { } face) face.Color = face.Color.WithAlpha(0.45f);
            outcome.Lose(loseTexts[Level - 1]);
        }
    }

    /// <summary>True exactly when the drawn segments are those of <paramref name="solution"/>; no segment can be pressed afterwards.</summary>
    public bool getResult(List<SceneObject> solution)
    {
        // Equal counts plus every solution segment drawn means the two sets are the same. With a
        // solution of 4 segments, drawing those 4 and one more gives 5 and fails the count;
        // drawing 3 of them and a wrong one gives 4 and fails the second test.
        int drawn = 0;
        foreach (var line in lines)
        {
            // Done inside the counting loop, ahead of both returns, so that a wrong drawing is
            // locked as well.
            if (line.GetComponent<Collider>() is { } press) press.Enabled = false;
            if (IsDrawn(line)) drawn++;
        }
        // Without this test, drawing every segment on the board would win.
        if (drawn != solution.Count) return false;
        return solution.All(IsDrawn);
    }

    /// <summary>
    /// An object without a SpriteRenderer counts as not drawn, so one in the solution list would
    /// make the level impossible to win.
    /// </summary>
    static bool IsDrawn(SceneObject line) => line.GetComponent<SpriteRenderer>()?.Enabled == true;

    public IEnumerator showSolution()
    {
        yield return Wait.Seconds(1);
        // Children are addressed by position: 1 is hidden and 3 shown. Reordering the level
        // object's children, or inserting one before these, changes what a win displays.
        Owner.GetChild(1).SetActive(false);
        Owner.GetChild(3).SetActive(true);
    }

    /// <summary>
    /// Overwrites the text fields in place, handing each current text to the lookup as its first
    /// choice. It is meant to run once, while the fields still hold their English defaults.
    /// </summary>
    public void translateText()
    {
        winText = LocalText.Pick(winText, "Beau travail! Vous avez parfaitement raison.", "Gut gemacht! Du hast genau recht.");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
        loseText1 = LocalText.Pick(loseText1,
            "Ça ne ressemble pas à deux pièces identiques. Réessayez!",
            "Es sieht nicht aus wie zwei identische Teile. Versuch es noch einmal!");
        // Both fields receive one result, so loseText4's own default is discarded; a different
        // wording for level 4 needs a separate lookup.
        loseText2 = loseText4 = LocalText.Pick(loseText2,
            "Dommage! La solution n'est pas très compliquée. Regardez encore une fois et réessayez.",
            "Schade! Die Lösung ist nicht sehr kompliziert. Schauen Sie noch einmal und versuchen Sie es erneut.");
        loseText3 = LocalText.Pick(loseText3,
            "Ça ne ressemble pas à quatre pièces identiques. Réessayez!",
            "Es sieht nicht aus wie vier identische Teile. Versuch es noch einmal!");
        loseText6 = LocalText.Pick(loseText6,
            "Ne paniquez pas si ça coince. Essayez de trouver une zone où les quatre types d'arbres se connectent.",
            "Keine Panik, wenn es hängen bleibt. Versuchen Sie, einen Bereich zu finden, in dem sich die vier Baumarten verbinden.");
        rulesText1 = LocalText.Pick(rulesText1,
            "Tracez les lignes sur la planche pour la couper en deux pièces identiques.",
            "Zeichnen Sie Linien auf die Tafel, um sie in zwei identische Teile zu schneiden.");
        rulesText2 = LocalText.Pick(rulesText2,
            "Cette planche de bois a une forme étrange. Pouvez-vous la découper en deux parties qui formeraient un carré si on les combine? Cependant les deux parties ne peuvent pas être retournées ou tournées.\nTracez les lignes qui montrent où faire la coupe.",
            "Dieses Holzbrett hat eine seltsame Form. Kannst du es in zwei Teile schneiden, die zusammen ein Quadrat bilden? Die beiden Teile können jedoch nicht gewendet oder gedreht werden.\nZeichnen Sie die Linien, die zeigen, wo der Schnitt ausgeführt werden soll.");
        rulesText3 = LocalText.Pick(rulesText3,
            "Tracez des lignes afin de couper cette planche pour obtenir quatre pièces identiques.",
            "Zeichne Linien, um diese Tafel zu schneiden und vier identische Teile zu erhalten.");
        rulesText4 = LocalText.Pick(rulesText4,
            "Découpez cette planche en deux parties qui formeraient un rectangle si on les combine. Cependant les deux parties ne peuvent pas être retournées ou tournées.\nTracez les lignes qui montrent où faire la coupe.",
            "Schneiden Sie dieses Brett in zwei Teile, die zusammen ein Rechteck bilden. Die beiden Teile können jedoch nicht gewendet oder gedreht werden.\nZeichnen Sie die Linien, die zeigen, wo der Schnitt ausgeführt werden soll.");
        rulesText5 = LocalText.Pick(rulesText5,
            "Pouvez-vous couper ce morceau de bois le long des lignes et créer deux pièces qui s'emboîtent pour faire un carré de huit par huit?\nAlors qu'on peut faire tourner les pièces coupées, on ne peut pas les retourner pour les adapter.",
            "Können Sie dieses Stück Holz entlang der Linien schneiden und zwei Stücke erstellen, die zusammenpassen, um ein Quadrat von acht mal acht zu bilden?\nWir können die geschnittenen Teile zwar drehen, aber nicht wenden, damit sie passen.");
        rulesText6 = LocalText.Pick(rulesText6,
            "Dans cette forêt il y a quatre types d'arbres. Tracez des lignes pour former quatre sections. Chaque section doit contenir un arbre de chaque type, et les arbres d'une section doivent être connectés horizontalement ou verticalement mais pas en diagonale.",
            "In diesem Wald gibt es vier Arten von Bäumen. Zeichnen Sie Linien, um vier Abschnitte zu bilden. Jeder Abschnitt muss einen Baum jeder Baumart enthalten, und die Bäume in einem Abschnitt müssen horizontal oder vertikal, jedoch nicht diagonal verbunden sein.");
        rulesText10 = LocalText.Pick(rulesText10,
            "Vous êtes très chanceux! Vous pouvez choisir cinq carrés riches en métaux précieux. Mais les cinq carrés doivent être connectés verticalement ou horizontalement, les carrés en diagonale ne comptent pas comme connectés. Chaque morceau de cuivre a une valeur de un, chaque morceau d'argent a une valeur de trois et chaque morceau d'or a une valeur de cinq. Choisissez les cinq carrés qui valent le plus.\nTracez les lignes qui limiteront le morceau qui contiendra les cinq carrés.",
            "Sie haben großes Glück! Sie können fünf edelmetallreiche Quadrate wählen. Die fünf Quadrate müssen jedoch vertikal oder horizontal verbunden sein, die diagonalen Quadrate gelten nicht als verbunden. Jedes Stück Kupfer hat einen Wert von eins, jedes Stück Silber hat einen Wert von drei und jedes Stück Gold hat einen Wert von fünf. Wählen Sie die fünf Quadrate, die am meisten wert sind.\nZeichnen Sie die Linien, die das Stück begrenzen, das die fünf Quadrate enthalten wird.");
        rulesText11 = LocalText.Pick(rulesText11,
            "Pouvez-vous couper ce morceau de bois le long des lignes et créer deux pièces qui s'emboîtent pour faire un rectangle?\nAlors qu'on peut faire tourner les pièces coupées, on ne peut pas les retourner pour les adapter.",
            "Können Sie dieses Stück Holz entlang der Linien schneiden und zwei Teile erstellen, die zu einem Rechteck zusammenpassen?\nWährend wir die geschnittenen Stücke drehen können, können wir sie nicht umdrehen, um sie anzupassen.");
    }

    /// <summary>
    /// Without an AudioSource on the object the whole call is skipped, including the loading of the
    /// sound.
    /// </summary>
    void PlaySound(string name) => GetComponent<AudioSource>()?.PlayOneShot(Assets.Sound(name));
}
