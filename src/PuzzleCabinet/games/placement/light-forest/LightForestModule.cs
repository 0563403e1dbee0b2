using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.LightForest;

/// <summary>Light forest in the collection: its art, and the ten level objects and their hints built from the level files.</summary>
public sealed class LightForestModule : GameModule
{
    public override string GameName => ForestLevels.Game;

    public override string DisplayKey => "light_forest";

    public override int LastLevel => ForestLevels.Count;

    public override Services.AutoPlay.IAutoPlayer AutoPlayer { get; } = new LightForestPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        ForestArt.Register(assets);
        RegisterLevelObjects(assets, number => ForestLevelTemplate.Build(ForestLevels.Load(number), GameScene.BoardArea));
        HintBuilder.Register(assets, GameName, new ForestHintDrawer(GameScene.BoardArea));
    }
}
