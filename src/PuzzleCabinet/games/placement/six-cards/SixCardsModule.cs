using PuzzleCabinet.Services;

namespace PuzzleCabinet.Games.SixCards;

/// <summary>Six cards in the collection; its levels are still to come, so its scene shows the bare frame.</summary>
public sealed class SixCardsModule : GameModule
{
    public const string Game = "six cards";

    public override string GameName => Game;

    public override string DisplayKey => "six_cards";

    public override int LastLevel => 5;
}
