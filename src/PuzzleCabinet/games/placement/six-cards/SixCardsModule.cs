using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>Six cards in the collection: its art, and the level objects and their hints built from the level files.</summary>
public sealed class SixCardsModule : GameModule
{
    public const string Game = CardsLevels.Game;

    public override string GameName => Game;

    public override string DisplayKey => "six_cards";

    public override int LastLevel => CardsLevels.Count;

    public override Services.AutoPlay.IAutoPlayer AutoPlayer { get; } = new SixCardsPlayer();

    public override void RegisterAssets(AssetRegistry assets)
    {
        CardsArt.Register(assets);
        RegisterLevelObjects(assets, number => CardsLevelTemplate.Build(CardsLevels.Load(number)));
        HintBuilder.Register(assets, GameName, new CardsHintDrawer());
    }
}
