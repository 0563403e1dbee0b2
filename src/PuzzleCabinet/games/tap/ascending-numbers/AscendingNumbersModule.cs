using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>Ascending numbers in the collection: the 64 number objects, the grid of slots, the countdown and a hint for every level.</summary>
public sealed class AscendingNumbersModule : GameModule
{
    public override string GameName => AscendingNumbersRules.Game;

    public override void RegisterAssets(AssetRegistry assets)
    {
        NumberTiles.Register(assets);
        HintBuilder.RegisterGameWide(assets, GameName, new AscendingNumbersHintDrawer());
    }

    public override void Furnish(GameScene scene)
    {
        SlotGrid.Build();
        CountdownPanel.Build(scene);
    }

    public override IAutoPlayer AutoPlayer => new AscendingNumbersAutoPlayer();
}
