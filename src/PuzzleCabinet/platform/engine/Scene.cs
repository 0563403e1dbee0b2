/*
 * Keeps the list of roots and each root's link to its scene in step.
 */
namespace PuzzleCabinet.Platform;

/// <summary>The root objects of one loaded scene, in creation order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    public string Name { get; }

    internal Scene(string name) => Name = name;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject root)
    {
        root.scene = this;
        roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        roots.Remove(root);
        // A root that already belongs to another scene keeps that link.
        if (root.scene == this) root.scene = null;
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        // The copy lets the caller add or remove roots during the walk.
        foreach (var root in roots.ToArray())
            foreach (var node in root.SelfAndDescendants())
                yield return node;
    }
}
