using System.Collections;
using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// The player on the ice: slides at a steady speed in the direction an arrow gave until it
/// meets a block or the border, steps back and shakes the camera, or meets the door and wins.
/// A vertical slide leans by the tilt of the band the player stands in.
/// </summary>
public sealed class PlayerScript : Component
{
    public const string Game = SlipperyLevels.Game;
    public const string GoalName = "goal", CameraName = "Main Camera";
    /// <summary>The longest stretch moved before looking for a block: a slow frame cannot carry the player through one.</summary>
    public const float MaxSubStep = 0.02f;
    const float Shake = 0.03f, ShakePause = 0.03f, ReplayDelay = 3.5f;

    public bool moving;
    public float speed;
    public int direction;
    Rigidbody? rigidbody;
    public AudioSource? audio;
    SceneObject? MainCamera;
    SceneObject? puzzleText;
    int maxLevel;
    int maxScore;
    public int moves;
    public float verticaldirectionAngleX, verticaldirectionAngleY;
    string winText = "It was very slippery. No?";
    string winAllText = "WOW\nYou have passed all levels!";
    string rulesText = "When you move the player in one direction, he will slide uncontrollably in that direction until he hits a wall. When he stops you can change his direction.\nCan you reach the door?";
    string scoreString = "Score";
    string bestScoreString = "Best score";

    protected internal override void OnStart()
    {
        maxLevel = GameScene.Current!.Module.LastLevel;
        maxScore = 120;
        translateText();
        puzzleText = GameScene.Current!.PuzzleText;
        moving = false;
        rigidbody = GetComponent<Rigidbody>();
        speed = 2.5f;
        audio = GetComponent<AudioSource>();
        moves = 0;
        SceneObject.Find("rules text")?.SetText(rulesText);
        MainCamera = SceneObject.Find(CameraName);
    }

    protected internal override void OnFrame()
    {
        setVerticalDirection();
        if (moving) Slide();
        if (Pointer.BackPressed) Scenes.Load("menu");
    }

    /// <summary>Picks the tilt of vertical slides from the player's x; outside every band it stays.</summary>
    public void setVerticalDirection()
    {
        if (TiltTable.BandAt(Transform.Position.X) is not { } band) return;
        verticaldirectionAngleX = band.X;
        verticaldirectionAngleY = band.Y;
    }

    /// <summary>The way the present slide goes, one unit long.</summary>
    public Vector3 SlideVector() => direction switch
    {
        1 => TiltBand.Up(verticaldirectionAngleX, verticaldirectionAngleY),
        3 => -TiltBand.Up(verticaldirectionAngleX, verticaldirectionAngleY),
        2 => Vector3.UnitX,
        4 => -Vector3.UnitX,
        _ => Vector3.Zero,
    };

    /// <summary>This frame's stretch of the slide, in sub-steps; the player waits where it first meets a collider for the contact.</summary>
    void Slide()
    {
        var stretch = SlideVector() * speed * FrameTime.Delta;
        int parts = Math.Max(1, (int)MathF.Ceiling(stretch.Length() / MaxSubStep));
        var collider = GetComponent<Collider>();
        for (int i = 0; i < parts; i++)
        {
            if (collider != null && Physics.SolidOverlaps(collider).Count > 0) break;
            Transform.Position += stretch / parts;
        }
        if (rigidbody != null) rigidbody.Velocity = Vector2.Zero;
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // Two blocks met at once (blocks may share a place) stop one slide, once.
        if (!moving) return;
        moving = false;
        audio?.Stop();
        audio?.PlayOneShot(Assets.Sound("collision"));
        if (collision.Other.Name == GoalName) Win();
        else StepBack();
    }

    /// <summary>The door: the win text, the player gone, the arrows gone (all are children of "up"),
    /// the shared win step (sound, stars, points by moves, the advert draw from [1, 7)), and the
    /// reload 3.5 seconds later, also after the last level.</summary>
    void Win()
    {
        puzzleText?.SetText(winText);
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
        SceneObject.Find("up")?.SetActive(false);
        GameScene.Current!.Outcome.Win(new LevelPoints.ByMoves(moves, maxScore),
            new WinTexts(winText, winAllText, scoreString, bestScoreString), advertRange: 7, reloadSeconds: null);
        StartRoutine(replay(false));
    }

    void StepBack()
    {
        var back = direction switch
        {
            1 => new Vector3(0, -IceBoardGeometry.VerticalStepBack, 0),
            3 => new Vector3(0, IceBoardGeometry.VerticalStepBack, 0),
            2 => new Vector3(-IceBoardGeometry.HorizontalStepBack, 0, 0),
            4 => new Vector3(IceBoardGeometry.HorizontalStepBack, 0, 0),
            _ => Vector3.Zero,
        };
        Transform.Position += back;
        var camera = MainCamera?.GetComponent<SceneCamera>();
        if (camera == null) return;
        camera.StartRoutine(direction is 1 or 3 ? vibrateCameraHor() : vibrateCameraVer());
    }

    /// <summary>The shake after a vertical slide: the camera bobs up and down twice.</summary>
    public IEnumerator vibrateCameraHor() => ShakeCamera(new Vector3(0, Shake, 0));

    /// <summary>The shake after a horizontal slide: the camera sways left and right twice.</summary>
    public IEnumerator vibrateCameraVer() => ShakeCamera(new Vector3(Shake, 0, 0));

    IEnumerator ShakeCamera(Vector3 offset)
    {
        var camera = MainCamera!.Transform;
        for (int i = 0; i < 2; i++)
        {
            if (i > 0) yield return Wait.Seconds(ShakePause);
            camera.Position += offset;
            yield return Wait.Seconds(ShakePause);
            camera.Position -= offset;
        }
    }

    /// <summary>Reloads the scene 3.5 seconds later, counting an attempt when asked.</summary>
    public IEnumerator replay(bool addAttempt)
    {
        yield return Wait.Seconds(ReplayDelay);
        if (addAttempt) GameLevel.AddAttempts(Game, 1);
        Scenes.Reload();
    }

    /// <summary>Gives the level up: reloads it 3.5 seconds later with one attempt more.</summary>
    public void autoReplay() => StartRoutine(replay(true));

    void translateText()
    {
        winText = LocalText.Pick(winText, "C'était super glissant. Non?", "Es war sehr rutschig. Neh?");
        winAllText = LocalText.Pick(winAllText, "WOW\nVous avez réussi tous les niveaux!", "WOW\nDu hast alle Level abgeschlossen!");
        rulesText = LocalText.Pick(rulesText,
            "Quand vous bougez le joueur dans une direction, il va glisser de manière incontrôlable dans cette direction jusqu'à ce qu'il heurte un mur. Quand il s'arrête vous pouvez changer sa direction.\nPouvez-vous atteindre la porte ? ",
            "Wenn Sie den Spieler in eine Richtung bewegen, rutscht er unkontrolliert in diese Richtung, bis er eine Wand berührt. Wenn er aufhört, können Sie seine Richtung ändern.\nKönnen Sie die Tür erreichen? ");
        scoreString = ScoreLabels.Score(scoreString);
        bestScoreString = ScoreLabels.BestScore(bestScoreString);
    }
}
