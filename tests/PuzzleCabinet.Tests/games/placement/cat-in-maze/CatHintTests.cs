/*
 * Instantiates the hint template of each level and compares the number of fish steps in it with
 * the number the hint builder says to show for that level's stored solution. Each step must carry
 * its piece of the cat's path, and the copy must hold no playing scripts.
 */
using PuzzleCabinet.Games.CatInMaze;
using PuzzleCabinet.Platform;
using PuzzleCabinet.Services.Hints;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Games.CatInMaze;

public class CatHintTests
{
    [Fact]
    public void Every_level_has_a_hint_showing_the_first_half_of_its_solution_as_fish_with_the_cats_path()
    {
        using var game = CabinetGame.Create();
        game.LoadScene(CatLevels.Game);
        for (int level = 1; level <= CatLevels.Count; level++)
        {
            var hint = Assets.Template(HintBuilder.PathOf(CatLevels.Game, level));
            Assert.NotNull(hint);
            var shown = SceneObject.Instantiate(hint!);
            var steps = Descendants(shown).Where(o => o.Name.StartsWith("hint fish ")).ToList();
            Assert.Equal(HintBuilder.ShownMoves(CatLevels.Load(level).Solution.Count), steps.Count);
            Assert.All(steps, s => Assert.NotNull(s.FindChild("cat path")));
            // Without these scripts the hint's fish and cat are only pictures and cannot act as
            // pieces in play.
            Assert.DoesNotContain(Descendants(shown), o => o.GetComponent<MoveFishScript>() != null || o.GetComponent<CatScript>() != null);
            SceneObject.Destroy(shown);
        }
    }

    /// <summary>
    /// Walks the tree depth first, each child before its own children; the root itself is left out.
    /// </summary>
    static IEnumerable<SceneObject> Descendants(SceneObject root) => root.Children.SelectMany(c => Descendants(c).Prepend(c));
}
