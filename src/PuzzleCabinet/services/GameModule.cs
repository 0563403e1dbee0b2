using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// A game of the collection, said once: its name (scene and key prefix), the key of its display
/// name, its last level, its countdown if it runs one, the objects that make up its puzzle on
/// screen, the buttons its scene carries, its resources and what its scene holds besides the
/// standard frame. The catalogue, the game list, the level frame, the countdown and the hints
/// read these facts; none of them names a game.
/// </summary>
public abstract class GameModule
{
    public abstract string GameName { get; }

    /// <summary>The localisation key of the name shown to the player.</summary>
    public abstract string DisplayKey { get; }

    /// <summary>The game's last level (the number of its level files where it has them).</summary>
    public abstract int LastLevel { get; }

    /// <summary>The countdown the game plays against, or null for an untimed game.</summary>
    public virtual CountdownRule? Countdown => null;

    /// <summary>
    /// The scene objects, by name, that form the puzzle when the game has no level object (a
    /// shown hint takes them off the screen). A timed game names its countdown first, then the
    /// object that counts for it (<see cref="ICountdownGame"/>).
    /// </summary>
    public virtual IReadOnlyList<string> PuzzleObjects => [];

    /// <summary>The buttons of the standard row that the game's scene carries.</summary>
    public virtual FrameButtons Buttons => FrameButtons.All;

    /// <summary>Whether the level frame writes the level and attempts texts (a game that writes its own says no).</summary>
    public virtual bool FrameWritesLevelTexts => true;

    public virtual void RegisterAssets(AssetRegistry assets) { }

    /// <summary>Registers the level object of every level, each built when the level frame first asks for it.</summary>
    protected void RegisterLevelObjects(AssetRegistry assets, Func<int, SceneObject> build)
    {
        for (int level = 1; level <= LastLevel; level++)
        {
            int number = level;
            assets.Register(CreatePlateform.LevelObjectPath(GameName, number), () => build(number));
        }
    }

    /// <summary>Adds the game's own objects to a freshly built standard scene.</summary>
    public virtual void Furnish(GameScene scene) { }

    /// <summary>The player that wins the game's levels by itself, if the game has one.</summary>
    public virtual AutoPlay.IAutoPlayer? AutoPlayer => null;

    public GameEntry Entry => new(GameName, DisplayKey, LastLevel);
}
