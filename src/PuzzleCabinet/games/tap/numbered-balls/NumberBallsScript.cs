using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using Timer = PuzzleCabinet.Core.Timer;

namespace PuzzleCabinet.Games.NumberedBalls;

/// <summary>
/// The game on "white square": makes the level's bouncing balls, each with a number, and
/// judges the taps: the smallest number left is right (either of two equal ones), anything
/// else loses the level at once. The last ball wins it, with a bonus for the time left.
/// </summary>
public sealed class NumberBallsScript : Component, ICountdownGame
{
    const string Game = NumberedBallsRules.Game;

    public int maxBalls;
    public int maxSpeed;
    public int maxLevel;
    public float maxX = 2.24f, minX = -2.2f, maxY = 1.29f, minY = -3.08f;
    SceneObject? bouncyBall;
    SceneObject? puzzleText;
    SceneObject? timer;
    readonly List<int> ballNumbers = new();
    Sprite? redBallSprite, blueBallSprite, yellowBallSprite;
    float ballRotationSpeed;
    float maxRotationSpeed;
    int x;
    int currentLevel;
    public bool playing;

    /// <summary>The numbers of the balls not yet tapped, in creation order.</summary>
    public IReadOnlyList<int> BallNumbers => ballNumbers;

    int ICountdownGame.CountdownItems => maxBalls;
    void ICountdownGame.StopPlaying() => playing = false;

    protected internal override void OnCreate()
    {
        // On the very first play the level is still absent and reads 0 (the start writes 1).
        currentLevel = Prefs.GetInt(ProgressKeys.Level(Game));
        playing = true;
        maxBalls = NumberedBallsRules.BallCount(currentLevel);
        maxSpeed = NumberedBallsRules.PushBound(currentLevel);
        maxLevel = NumberedBallsRules.LastLevel;
        maxRotationSpeed = NumberedBallsRules.SpinBound(currentLevel);
    }

    protected internal override void OnStart()
    {
        GameLevel.Begin(Game);
        var scene = GameScene.Current!;
        puzzleText = scene.PuzzleText;
        timer = SceneObject.Find(CountdownPanel.Name);
        bouncyBall = Assets.Template("bouncyBall");
        redBallSprite = Assets.Sprite(BallArt.RedBall);
        blueBallSprite = Assets.Sprite(BallArt.BlueBall);
        yellowBallSprite = Assets.Sprite(BallArt.YellowBall);
        createBall();
        setUiText();
    }

    protected internal override void OnFrame() => play();

    void createBall()
    {
        var script = bouncyBall!.GetComponent<bouncyBallScript>()!;
        var renderer = bouncyBall.GetComponent<SpriteRenderer>()!;
        var numberText = bouncyBall.FirstChildText()!;
        for (int i = 0; i < maxBalls; i++)
        {
            x = RandomRange.Int(1, 4);
            ballRotationSpeed = RandomRange.Float(0.2f, maxRotationSpeed);
            int number = RandomRange.Int(NumberedBallsRules.LowestNumber, NumberedBallsRules.NumberBound);
            float jitter = RandomRange.Float(0, 0.04f);
            script.ballForce = RandomRange.Int(-maxSpeed, maxSpeed);
            numberText.SetText(NumberedBallsRules.Text(number));
            script.rotationSpeed = ballRotationSpeed;
            ballNumbers.Add(number);
            renderer.Sprite = x switch { 1 => redBallSprite, 2 => blueBallSprite, _ => yellowBallSprite };
            float px = RandomRange.Float(minX, maxX);
            float py = RandomRange.Float(minY, maxY);
            var ball = SceneObject.Instantiate(bouncyBall, Owner);
            ball.Transform.Position = new Vector3(px, py, 0);
            ball.Transform.Rotation = 0;
            var scale = bouncyBall.Transform.LocalScale;
            ball.Transform.LocalScale = new Vector3(scale.X + jitter, scale.Y + jitter, scale.Z);
        }
    }

    void play()
    {
        if (!Pointer.Pressed || !playing) return;
        if (Physics.Raycast(Pointer.World, Vector2.Zero) is not { } hit || hit.Owner.Tag != "ball") return;
        var ball = hit.Owner;
        if (NumberedBallsRules.IsNext(ballNumbers, ball.FirstChildText()?.GetText() ?? "")) Tapped(ball);
        else Lose();
    }

    void Tapped(SceneObject ball)
    {
        Sound.Play("ballSound");
        if (ball.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        if (ball.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        SceneObject.Destroy(ball, 1);
        ballNumbers.Remove(ballNumbers.Min());
        maxBalls--;
        if (maxBalls == 0) Win();
    }

    void Win()
    {
        int bonus = timer!.GetComponent<Timer>()!.StopWithBonus();
        GameScene.Current!.Outcome.Win(new LevelPoints.WithTimeBonus(bonus),
            new WinTexts(Text("good_job"), Text("win_all_text"), Text("score"), Text("best_score")), AdvertRange);
    }

    void Lose()
    {
        timer?.GetComponent<Timer>()?.StopAllRoutines();
        timer?.SetActive(false);
        playing = false;
        GameScene.Current!.Outcome.Lose(Text("too_bad") + Text("smallest_number") + NumberedBallsRules.Text(ballNumbers.Min())
            + "\n" + Text("numbered_balls_lose_text"));
    }

    /// <summary>The upper bound of the advert draw after a won level.</summary>
    const int AdvertRange = 12;

    void setUiText()
    {
        var scene = GameScene.Current!;
        scene.RulesPanel.FindChild("rules text")?.SetText(Text("numbered_balls_rule"));
        // The level as stored now: on the very first play the start has just written 1.
        scene.LevelText.SetText(Text("level") + Prefs.GetInt(ProgressKeys.Level(Game)) + "/" + maxLevel);
    }

    static string Text(string key) => XmlReader.currentDictionary.GetValueOrDefault(key, "");
}
