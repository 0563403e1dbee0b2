/*
 * Checks which objects a search by name or tag returns: active ones whose parents are active too,
 * while templates are left out. Objects kept alive must still be found after another scene has
 * been loaded. Each scene mixes objects that should be found with ones that should be skipped.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class FindTests
{
    [Fact]
    public void Find_skips_inactive_objects_templates_and_inactive_parents()
    {
        using var game = new GameHarness();
        game.LoadScene(() =>
        {
            // The inactive twin is created first, so a search that stopped at the first matching
            // name would return it; the tag shows which twin was found.
            new SceneObject("Twin").SetActive(false);
            new SceneObject("Twin").Tag = "second";
            var parent = new SceneObject("Parent");
            parent.AddChild("Child");
            parent.SetActive(false);
            new SceneObject("Hidden").SetActive(false);
            SceneObject.CreateTemplate("Template");
        });

        Assert.Equal("second", game.Find("Twin").Tag);
        // The child was never switched off itself; its inactive parent hides it.
        Assert.Null(game.TryFind("Child"));
        Assert.Null(game.TryFind("Hidden"));
        Assert.Null(game.TryFind("Template"));

        // The ordinary search skips the inactive parent, so this one is needed to get hold of it.
        game.FindIncludingInactive("Parent")!.SetActive(true);
        Assert.NotNull(game.TryFind("Child"));
    }

    [Fact]
    public void Find_by_tag_skips_inactive_objects()
    {
        using var game = new GameHarness();
        game.LoadScene(() =>
        {
            new SceneObject("A") { Tag = "Piece" };
            new SceneObject("B") { Tag = "Piece" }.SetActive(false);
            new SceneObject("C") { Tag = "Piece" };
        });

        // B is inactive and left out, and the others come in the order of their creation.
        Assert.Equal(new[] { "A", "C" }, SceneObject.FindAllWithTag("Piece").Select(o => o.Name));
        Assert.Equal("A", SceneObject.FindWithTag("Piece")!.Name);
    }

    [Fact]
    public void Kept_alive_objects_are_found_from_any_scene()
    {
        using var game = new GameHarness();
        game.AddScene("first", () => SceneObject.KeepAlive(new SceneObject("Music")))
            .AddScene("second", () => new SceneObject("Board"));
        game.LoadScene("first");
        game.LoadScene("second");

        // The second scene does not create this object, so it must have outlived the first.
        Assert.NotNull(game.TryFind("Music"));
        Assert.NotNull(game.TryFind("Board"));
    }
}
