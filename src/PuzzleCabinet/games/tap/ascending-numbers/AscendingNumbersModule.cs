using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.AutoPlay;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.AscendingNumbers;

/// <summary>Ascending numbers in the collection: the 64 number objects, the grid of slots, the countdown and a hint for every level.</summary>
public sealed class AscendingNumbersModule : GameModule
{
    public override string GameName => AscendingNumbersRules.Game;

    public override string DisplayKey => "ascending_numbers";

    public override int LastLevel => AscendingNumbersRules.LastLevel;

    /// <summary>1.1 seconds a number.</summary>
    public override CountdownRule Countdown { get; } = new(1.1f);

    public override IReadOnlyList<string> PuzzleObjects => [CountdownPanel.Name, SlotGrid.Name];

    public override FrameButtons Buttons => FrameButtons.Helpers;

    public override void RegisterAssets(AssetRegistry assets)
    {
        NumberTiles.Register(assets);
        HintBuilder.RegisterGameWide(assets, GameName, new AscendingNumbersHintDrawer());
    }

    public override void Furnish(GameScene scene) => SlotGrid.Build();

    public override IAutoPlayer AutoPlayer => new AscendingNumbersAutoPlayer();
}
