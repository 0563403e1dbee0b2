using System.Numerics;
using PuzzleCabinet.Core;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Services;

/// <summary>
/// A game of two levels for the hint tests: "dots", whose stored solutions put three and four
/// dots in a row on a square board. Its hints are made by the shared hint builder: one per
/// level, one for the whole game, or none.
/// </summary>
public sealed class DotsGame(DotsGame.Hints hints, IReadOnlyList<string> puzzleObjects) : GameModule
{
    public enum Hints { PerLevel, GameWide, None }

    public const string Name = "dots";

    public override string GameName => Name;

    public override string DisplayKey => Name;

    public override int LastLevel => Drawer.Levels;

    public override IReadOnlyList<string> PuzzleObjects => puzzleObjects;

    public static string LevelObject(int level) => Name + " plateform" + level + "(Clone)";

    public override void RegisterAssets(AssetRegistry assets)
    {
        for (int level = 1; level <= Drawer.Levels; level++)
        {
            string name = Name + " plateform" + level;
            assets.Register(Name + "/" + name, () =>
            {
                var template = SceneObject.CreateTemplate(name);
                template.AddComponent<SpriteRenderer>().Sprite = Assets.Sprite("ui/panel");
                return template;
            });
        }
        var drawer = new Drawer();
        if (hints == Hints.PerLevel) HintBuilder.Register(assets, Name, drawer);
        if (hints == Hints.GameWide) assets.Register("hints/dots/dots hint", () => HintBuilder.Build("dots hint", drawer, 1));
    }

    /// <summary>The whole game registered in a harness, with the texts loaded (the main menu comes first).</summary>
    public static GameHarness Create(Hints hints = Hints.PerLevel, int stock = 3, int level = 1, int totalScore = 0, string[]? puzzleObjects = null)
    {
        var game = CabinetGame.Create();
        var module = new DotsGame(hints, puzzleObjects ?? []);
        module.RegisterAssets(game.Engine.Assets);
        game.AddScene(Name, () => GameScene.Build(module));
        game.Prefs.SetInt(ProgressKeys.Hints, stock);
        game.Prefs.SetInt(ProgressKeys.TotalScore, totalScore);
        game.OpenFromMenu(Name, level);
        return game;
    }

    /// <summary>Level n's solution is n + 2 dots, placed from left to right.</summary>
    public sealed class Drawer : IHintDrawer
    {
        public const int Levels = 2;

        public int LevelCount => Levels;

        public void DrawBoard(SceneObject parent, int level)
        {
            var board = parent.AddChild("dot board").AddComponent<SpriteRenderer>();
            board.Sprite = Assets.Sprite("ui/panel");
            board.Size = new Vector2(8, 8);
        }

        public int SolutionLength(int level) => level + 2;

        public SceneObject DrawMove(SceneObject parent, int level, int move)
        {
            var dot = parent.AddChild("dot " + move);
            dot.Transform.LocalPosition = new Vector3(-3 + 2 * move, 0, 0);
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.Sprite = BasicSprites.Disc("dot", 1);
            sprite.Order = 5;
            return dot;
        }
    }
}
