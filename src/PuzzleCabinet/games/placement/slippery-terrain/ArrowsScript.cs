using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SlipperyTerrain;

/// <summary>
/// An arrow under the board: a press sends the standing player sliding its way and counts a
/// move. It also carries the scene's menu, retry and next-level buttons.
/// </summary>
public sealed class ArrowsScript : Component
{
    public SceneObject? player;
    public AudioSource? audio;
    SceneObject? moveText;
    public Sprite? playerUp, playerDown, playerRight, playerLeft;
    string movesString = "moves";

    protected internal override void OnStart()
    {
        translateText();
        player = SceneObject.Find("player");
        audio = player?.GetComponent<AudioSource>();
        moveText = GameScene.Current!.AttemptsText;
        moveText?.SetText((player?.GetComponent<PlayerScript>()?.moves ?? 0) + " " + movesString);
    }

    protected internal override void OnPointerDown()
    {
        var script = player?.GetComponent<PlayerScript>();
        if (script == null || script.moving) return;
        script.moving = true;
        script.moves++;
        moveText?.SetText(script.moves + " " + movesString);
        var sprite = player!.GetComponent<SpriteRenderer>();
        (int code, Sprite? picture) = Name switch
        {
            "up" => (1, playerUp),
            "right" => (2, playerRight),
            "down" => (3, playerDown),
            "left" => (4, playerLeft),
            _ => (script.direction, sprite?.Sprite),
        };
        script.direction = code;
        if (sprite != null) sprite.Sprite = picture;
        audio?.PlayOneShot(Assets.Sound("sliding"));
    }

    public void toMenu() => MenuClick.ThenLoad("menu");

    /// <summary>Plays the level again from its start; no attempt is counted.</summary>
    public void replay() => MenuClick.ThenReload();

    public void nextLevel()
    {
        if (GameScene.Current?.NextButton?.GetComponent<Button>() is { } next) next.Interactable = true;
        MenuClick.ThenReload();
    }

    void translateText() => movesString = LocalText.Pick("moves", "Déplacements", "Bewegungen");
}
