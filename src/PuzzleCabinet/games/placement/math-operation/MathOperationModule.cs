using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.MathOperation;

/// <summary>Math operation in the collection: its art, and the nine level objects and their hints built from the level files.</summary>
public sealed class MathOperationModule : GameModule
{
    public override string GameName => MathLevels.Game;

    public override string DisplayKey => "math_operation";

    public override int LastLevel => MathLevels.Count;

    public override IAutoPlayer AutoPlayer { get; } = new MathOperationPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        MathArt.Register(assets);
        RegisterLevelObjects(assets, number => MathLevelTemplate.Build(MathLevels.Load(number), GameScene.BoardArea.min, GameScene.BoardArea.max));
        HintBuilder.Register(assets, GameName, new MathHintDrawer());
    }
}
