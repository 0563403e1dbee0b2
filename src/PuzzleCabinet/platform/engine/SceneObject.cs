namespace PuzzleCabinet.Platform;

/// <summary>
/// A node of a scene: a name, a tag, an active flag, a transform, children and components.
/// Objects made with <see cref="CreateTemplate"/> live outside every scene and serve as
/// templates that <see cref="Instantiate"/> copies into the running scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    internal readonly List<Component> components = new();
    internal Scene? scene;           // set on roots only; children find it through their root
    internal bool destroyed;
    internal bool isTemplate;

    public string Name;
    public string Tag = "Untagged";
    public bool ActiveSelf { get; private set; } = true;
    public SceneObject? Parent { get; private set; }
    public Transform Transform { get; }

    /// <summary>Makes an active object at the root of the active scene.</summary>
    public SceneObject(string name = "Object") : this(name, Engine.Current.Scenes.ActiveScene) { }

    SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        if (scene != null) scene.AddRoot(this);
        else isTemplate = true;
    }

    /// <summary>Makes an inactive root object outside any scene, to be copied later.</summary>
    public static SceneObject CreateTemplate(string name)
    {
        var template = new SceneObject(name, null);
        template.ActiveSelf = false;
        return template;
    }

    /// <summary>Makes a child of this object (active, at the parent's origin).</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name, null) { isTemplate = isTemplate };
        child.AttachTo(this);
        return child;
    }

    internal void SetActiveSilently(bool active) => ActiveSelf = active;

    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public IReadOnlyList<SceneObject> Children => children;
    public bool IsDestroyed => destroyed;
    public bool IsTemplate => isTemplate;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent != null) node = node.Parent;
            return node;
        }
    }

    internal Scene? Scene => Root.scene;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node != null; node = node.Parent)
                if (!node.ActiveSelf) return false;
            return !destroyed && !Root.isTemplate;
        }
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        // Only the components that were active before are told of a deactivation: a part of
        // the tree that was already inactive has had its call.
        var wereActive = wasActive ? ComponentsInTree(includeInactive: false).ToList() : null;
        ActiveSelf = active;
        bool nowActive = ActiveInHierarchy;
        if (wasActive == nowActive) return;
        if (wereActive != null)
        {
            foreach (var c in wereActive) c.NotifyDeactivated();
            return;
        }
        foreach (var c in ComponentsInTree(includeInactive: true))
            if (c.Owner.ActiveInHierarchy) c.NotifyActivated();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        var world = Transform.Position;
        var worldRotation = Transform.Rotation;
        if (Parent != null) Parent.children.Remove(this);
        else scene?.RemoveRoot(this);
        Parent = null;
        if (parent != null) AttachTo(parent);
        else Engine.Current.Scenes.ActiveScene.AddRoot(this);
        if (keepWorldPosition)
        {
            Transform.Position = world;
            Transform.Rotation = worldRotation;
        }
    }

    void AttachTo(SceneObject parent)
    {
        scene?.RemoveRoot(this);
        scene = null;
        Parent = parent;
        parent.children.Add(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
        if (ActiveInHierarchy) component.NotifyActivated();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public IReadOnlyList<Component> Components => components;

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in ComponentsInTree(includeInactive))
            if (c is T match) return match;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => ComponentsInTree(includeInactive).OfType<T>().ToList();

    internal IEnumerable<Component> ComponentsInTree(bool includeInactive)
    {
        foreach (var node in SelfAndDescendants())
        {
            if (!includeInactive && !node.ActiveInHierarchy) continue;
            foreach (var c in node.components) yield return c;
        }
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var node in child.SelfAndDescendants())
                yield return node;
    }

    /// <summary>The direct or indirect child with this name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var node in SelfAndDescendants())
            if (node != this && node.Name == name) return node;
        return null;
    }

    public override string ToString() => Name;

    // ---- scene-wide operations -------------------------------------------------------

    /// <summary>The first active object with this name in the scene or among kept-alive objects.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Scenes.FindActive(o => o.Name == name);

    public static SceneObject? FindWithTag(string tag) => Engine.Current.Scenes.FindActive(o => o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => Engine.Current.Scenes.FindAllActive(o => o.Tag == tag);

    /// <summary>
    /// Copies a template (or any object) into the active scene: objects and components are
    /// deep-copied, references inside the copied tree point to the copies, and the copy is
    /// named after the original followed by "(Clone)".
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
        => ObjectCopier.Copy(original, parent);

    /// <summary>Removes the object and everything below it, now or after a delay in seconds.</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0)
    {
        if (target == null || target.destroyed) return;
        if (delaySeconds > 0)
        {
            Engine.Current.ScheduleDestroy(target, delaySeconds);
            return;
        }
        target.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        bool wasActive = ActiveInHierarchy;
        foreach (var node in SelfAndDescendants().ToList())
        {
            foreach (var c in node.components)
            {
                if (wasActive && node.ActiveInHierarchy) c.NotifyDeactivated();
                c.NotifyDestroyed();
            }
            node.destroyed = true;
        }
        if (Parent != null) Parent.children.Remove(this);
        else scene?.RemoveRoot(this);
    }

    /// <summary>Keeps this root object (and its tree) alive across scene loads.</summary>
    public static void KeepAlive(SceneObject target) => Engine.Current.Scenes.KeepAlive(target.Root);
}
