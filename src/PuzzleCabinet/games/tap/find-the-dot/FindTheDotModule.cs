using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.FindTheDot;

/// <summary>Find the dot in the collection: the seven level objects and their hints, built from the level files.</summary>
public sealed class FindTheDotModule : GameModule
{
    public override string GameName => DotLevels.Game;

    public override string DisplayKey => "find_the_dot";

    public override int LastLevel => DotLevels.Count;

    public override IAutoPlayer AutoPlayer { get; } = new FindTheDotPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        RegisterLevelObjects(assets, number => DotLevelTemplate.Build(DotLevels.Load(number)));
        HintBuilder.Register(assets, GameName, new DotHintDrawer());
    }
}
