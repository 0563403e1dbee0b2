using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.SmellOfRoses;

/// <summary>Smell of roses in the collection: its art, and the fourteen level objects and their hints built from the level files.</summary>
public sealed class SmellOfRosesModule : GameModule
{
    public const string Game = RoseLevels.Game;

    public override string GameName => Game;

    public override string DisplayKey => "smell_of_roses";

    public override int LastLevel => RoseLevels.Count;

    public override Services.AutoPlay.IAutoPlayer AutoPlayer { get; } = new SmellOfRosesPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        RoseArt.Register(assets);
        RegisterLevelObjects(assets, number => RoseLevelTemplate.Build(RoseLevels.Load(number), GameScene.BoardArea));
        HintBuilder.Register(assets, GameName, new RoseHintDrawer(GameScene.BoardArea));
    }
}
