using PuzzleCabinet.Platform;

namespace PuzzleCabinet.Services;

/// <summary>
/// What a game adds to the collection: its resources (level objects, sprites, hint objects)
/// and what its scene holds besides the standard frame.
/// </summary>
public abstract class GameModule
{
    public abstract string GameName { get; }

    public virtual void RegisterAssets(AssetRegistry assets) { }

    /// <summary>Adds the game's own objects to a freshly built standard scene.</summary>
    public virtual void Furnish(GameScene scene) { }

    /// <summary>The player that wins the game's levels by itself, if the game has one.</summary>
    public virtual AutoPlay.IAutoPlayer? AutoPlayer => null;
}
