using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.CutWood;

/// <summary>Cut wood in the collection: its art, the submit button, and the eleven level objects and their hints built from the level files.</summary>
public sealed class CutWoodModule : GameModule
{
    public const string Game = CutWoodLevels.Game;

    public override string GameName => Game;

    public override string DisplayKey => "cut_wood";

    public override int LastLevel => CutWoodLevels.Count;

    public override IAutoPlayer AutoPlayer { get; } = new CutWoodPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        CutWoodArt.Register(assets);
        RegisterLevelObjects(assets, number => CutWoodLevelTemplate.Build(CutWoodLevels.Load(number)));
        HintBuilder.Register(assets, GameName, new CutWoodHintDrawer());
    }

    public override void Furnish(GameScene scene) => SubmitButton.Build();
}
