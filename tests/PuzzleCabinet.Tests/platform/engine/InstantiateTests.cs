/*
 * Checks what SceneObject.Instantiate copies from a template and what it leaves shared.
 * MakeTemplate builds a small tree whose Holder components refer to each other, to a child and, if
 * asked, to an object outside the tree; the tests instantiate it and compare the copy with the
 * template's own holders. Each test opens a GameHarness and loads a scene before it builds a
 * template. The lifecycle test uses Probe event lists instead, to see which callbacks a template,
 * its copy and an inactive child receive.
 */
using PuzzleCabinet.Platform;
using PuzzleCabinet.Tests.Harness;

namespace PuzzleCabinet.Tests.Platform;

public class InstantiateTests
{
    /// <summary>A component with every kind of field the copier treats differently.</summary>
    sealed class Holder : Component
    {
        public int Value;
        public SceneObject? Target;
        public Transform? TargetTransform;
        public Holder? Partner;
        /// <summary>
        /// Holds an object that is not part of the template's tree, or null; a copy must keep this
        /// very reference.
        /// </summary>
        public SceneObject? Outside;
        public List<int> Numbers = new();
        /// <summary>
        /// MakeTemplate points this at the list in Numbers, so a copy must end up with one list
        /// behind both fields, not two equal ones.
        /// </summary>
        public List<int>? SameNumbers;
        /// <summary>
        /// The comparer is not the default one, so a copy that only carried the items over would
        /// lose the case-insensitive lookup.
        /// </summary>
        public HashSet<string> Names = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, int> Counts = new();
        public int[] Slots = new int[2];
        public List<SceneObject> Pieces = new();
        public Action? Callback;
        /// <summary>
        /// Counts per instance, which shows whether a callback ran on the template's component or
        /// on the copy's.
        /// </summary>
        public int Calls;
        public void Hit() => Calls++;
    }

    /// <summary>A template "Piece" with a child "Knob"; the root's holder refers to the child.</summary>
    static (SceneObject template, Holder holder, Holder knob) MakeTemplate(SceneObject? outside = null)
    {
        var template = SceneObject.CreateTemplate("Piece");
        var knobObject = template.AddChild("Knob");
        // The child has a Holder of its own, so Partner and the callbacks have a component inside
        // the tree to refer to.
        var knob = knobObject.AddComponent<Holder>();
        var holder = template.AddComponent<Holder>();
        holder.Value = 7;
        holder.Target = knobObject;
        holder.TargetTransform = knobObject.Transform;
        holder.Partner = knob;
        holder.Outside = outside;
        holder.Numbers.Add(1);
        holder.SameNumbers = holder.Numbers;
        holder.Names.Add("red");
        holder.Counts["moves"] = 1;
        holder.Pieces.Add(knobObject);
        return (template, holder, knob);
    }

    [Fact]
    public void A_copy_is_named_after_the_template_and_its_tree_is_copied()
    {
        using var game = new GameHarness();
        game.LoadScene(() => { });
        var (template, holder, _) = MakeTemplate();

        var copy = SceneObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;

        Assert.Equal("Piece(Clone)", copy.Name);
        Assert.Equal("Knob", copy.GetChild(0).Name);
        Assert.True(copy.ActiveInHierarchy);
        Assert.NotSame(holder, copyHolder);
        Assert.Equal(7, copyHolder.Value);
        Assert.Same(copy, copyHolder.Owner);
        // The suffix is added to the source's current name, so copying a live copy gives it twice.
        Assert.Equal("Piece(Clone)(Clone)", SceneObject.Instantiate(copy).Name);
    }

    [Fact]
    public void References_into_the_copied_tree_point_to_the_copies_and_others_stay()
    {
        using var game = new GameHarness();
        SceneObject board = null!;
        // The board belongs to the scene and not to the template, which makes it the outside
        // reference.
        game.LoadScene(() => board = new SceneObject("Board"));
        var (template, _, _) = MakeTemplate(outside: board);

        var copy = SceneObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyKnob = copy.GetChild(0);

        Assert.Same(copyKnob, copyHolder.Target);
        Assert.Same(copyKnob.Transform, copyHolder.TargetTransform);
        Assert.Same(copyKnob.GetComponent<Holder>(), copyHolder.Partner);
        // References held as list items are redirected too, not only those held directly in
        // fields.
        Assert.Same(copyKnob, Assert.Single(copyHolder.Pieces));
        Assert.Same(board, copyHolder.Outside);
    }

    [Fact]
    public void Each_copy_keeps_its_own_collections()
    {
        using var game = new GameHarness();
        game.LoadScene(() => { });
        var (template, holder, _) = MakeTemplate();

        var copy = SceneObject.Instantiate(template).GetComponent<Holder>()!;
        // Only the copy is changed from here on; any change that shows up in the template means
        // the two share a collection.
        copy.Numbers.Add(2);
        copy.Names.Add("blue");
        copy.Counts["moves"] = 5;
        copy.Slots[0] = 9;

        Assert.Equal(new[] { 1 }, holder.Numbers);
        Assert.Equal(new[] { "red" }, holder.Names);
        Assert.Equal(1, holder.Counts["moves"]);
        Assert.Equal(0, holder.Slots[0]);
        // The 2 added through Numbers is in SameNumbers as well, because the shared list was
        // copied once.
        Assert.Same(copy.Numbers, copy.SameNumbers);
        // The set holds "red" and "blue", so "RED" is found only if the copied set kept the
        // comparer that ignores case.
        Assert.Contains("RED", copy.Names);
    }

    [Fact]
    public void Callbacks_bound_inside_the_tree_are_rebound_to_the_copies()
    {
        using var game = new GameHarness();
        game.LoadScene(() => { });
        var (template, holder, knob) = MakeTemplate();
        var outsideCalls = new List<string>();
        // A method bound directly to a component: its target must become the copied knob.
        holder.Callback = knob.Hit;
        // This lambda captures its target instead. The captured holder must be swapped for its
        // copy, while outsideCalls has to stay the list the test reads.
        knob.Callback = () => { holder.Hit(); outsideCalls.Add("knob"); };

        var copy = SceneObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyKnob = copy.GetChild(0).GetComponent<Holder>()!;
        // The root's callback hits the copied knob and the knob's callback hits the copied root,
        // so each copy counts 1 and both originals stay at 0.
        copyHolder.Callback!();
        copyKnob.Callback!();

        Assert.Equal(1, copyKnob.Calls);
        Assert.Equal(1, copyHolder.Calls);
        Assert.Equal(0, knob.Calls + holder.Calls);
        Assert.Equal(new[] { "knob" }, outsideCalls);
    }

    [Fact]
    public void A_copy_is_created_at_once_and_started_before_its_first_frame()
    {
        using var game = new GameHarness();
        game.LoadScene(() => { });
        var template = SceneObject.CreateTemplate("Piece");
        var probe = template.AddComponent<Probe>();
        var hidden = template.AddChild("Hidden");
        hidden.AddComponent<Probe>();
        // Deactivated on the template, so its copy starts inactive and must receive no callbacks
        // at all.
        hidden.SetActive(false);

        var copy = SceneObject.Instantiate(template).GetComponent<Probe>()!;
        // The template's own probe stays silent: neither building a template nor copying it runs
        // callbacks on it.
        Assert.Empty(probe.Events);
        // Create and enable have already run when Instantiate returns, so a caller can use the
        // copy at once; start waits for the next frame.
        Assert.Equal(new[] { "create", "enable" }, copy.Events);

        game.RunFrames(1);
        Assert.Equal(new[] { "create", "enable", "start", $"frame {FrameTime.Frame}" }, copy.Events);
        var hiddenCopy = game.FindIncludingInactive("Hidden")!;
        Assert.False(hiddenCopy.ActiveInHierarchy);
        Assert.Empty(hiddenCopy.GetComponent<Probe>()!.Events);
    }

    [Fact]
    public void A_copy_can_be_placed_under_a_parent()
    {
        using var game = new GameHarness();
        SceneObject board = null!;
        game.LoadScene(() => board = new SceneObject("Board"));
        var (template, _, _) = MakeTemplate();

        var copy = SceneObject.Instantiate(template, board);

        Assert.Same(board, copy.Parent);
        // The copy is found by its own name, which shows that it joined the scene along with its
        // parent.
        Assert.Same(copy, game.Find("Piece(Clone)"));
    }
}
