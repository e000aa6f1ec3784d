namespace Inkbrawl.Engine;

/// <summary>A node of the scene tree: a name, a transform, an active flag, components and children.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The engine that owns this object.</summary>
    public GameEngine Engine { get; }
    /// <summary>The object's name, used by path look-ups.</summary>
    public string Name { get; set; }
    /// <summary>Placement relative to the parent.</summary>
    public Transform Transform { get; }
    /// <summary>The parent, or null for a root object.</summary>
    public SceneObject? Parent { get; private set; }
    /// <summary>Children in draw order (later ones draw over earlier ones).</summary>
    public IReadOnlyList<SceneObject> Children => children;
    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;
    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself and through every parent, and not destroyed.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;
    /// <summary>Whether the object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>Whether this object's root survives scene loads.</summary>
    public bool SurvivesSceneLoad => Root.survivesSceneLoad;
    /// <summary>The root of this object's tree.</summary>
    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent != null) node = node.Parent;
            return node;
        }
    }

    /// <summary>The rectangle component, when this object is a widget.</summary>
    public RectTransform? RectTransform { get; private set; }

    private bool survivesSceneLoad;
    private bool tearingDown;

    /// <summary>Creates a child object, last in draw order.</summary>
    public SceneObject CreateChild(string name) => Engine.CreateObject(name, this);

    /// <summary>Marks this object's tree to survive scene loads.</summary>
    public void DontDestroyOnLoad() => Root.survivesSceneLoad = true;

    /// <summary>Turns the object on or off; components get their enable or disable hooks.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Moves the object under another parent (null = root), last among its new siblings.</summary>
    /// <param name="parent">The new parent, or null to make it a root.</param>
    /// <param name="keepWorldPlacement">Adjust the local placement so that the world placement stays the same.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        ThrowIfDestroyed();
        if (parent == Parent) return;
        if (parent != null)
        {
            if (parent.Engine != Engine) throw new InvalidOperationException("Cannot parent an object to one of another engine.");
            if (parent.IsDestroyed) throw new InvalidOperationException($"Cannot parent '{Name}' to destroyed object '{parent.Name}'.");
            for (var p = parent; p != null; p = p.Parent)
                if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' to its own descendant '{parent.Name}'.");
        }
        var world = Transform.LocalToWorld;
        Detach();
        Attach(parent);
        if (keepWorldPlacement) Transform.SetWorldMatrix(world);
        RefreshActive();
    }

    /// <summary>Moves the object to a position among its siblings (0 draws first).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Engine.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the object to draw over its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to draw under its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Position among siblings.</summary>
    public int SiblingIndex => (Parent?.children ?? Engine.RootList).IndexOf(this);

    /// <summary>Destroys the object, its children and their components now.</summary>
    public void Destroy()
    {
        if (IsDestroyed || tearingDown) return;
        // Hooks still see the object in its place while they run.
        TearDown();
        Detach();
    }

    /// <summary>Destroys the object after the given game seconds (0 = at the end of this tick).</summary>
    public void Destroy(float delaySeconds) => Engine.ScheduleDestroy(this, delaySeconds);

    /// <summary>The direct child with the name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>The descendant at a '/'-separated path of names, or null.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(part);
            if (node == null) return null;
        }
        return node;
    }

    /// <inheritdoc />
    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void InheritInactive() => ActiveInHierarchy = false;

    internal void Attach(SceneObject? parent)
    {
        Parent = parent;
        (parent?.children ?? Engine.RootList).Add(this);
    }

    private void Detach()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Engine.RootList.Remove(this);
        Parent = null;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Object '{Name}' has been destroyed.");
    }

    // Brings ActiveInHierarchy of this subtree up to date and runs the hooks of every component whose state changed.
    private void RefreshActive()
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        // Children depend only on this node's state and their own flags, so nothing below changes either.
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        if (now)
        {
            for (var i = 0; i < components.Count; i++) components[i].OnObjectActivated();
        }
        else
        {
            Engine.Routines.StopAllOf(this);
            for (var i = 0; i < components.Count; i++) components[i].OnObjectDeactivated();
        }
        for (var i = 0; i < children.Count; i++) children[i].RefreshActive();
    }

    private void TearDown()
    {
        if (IsDestroyed || tearingDown) return;
        tearingDown = true;
        var wasActive = ActiveInHierarchy;
        ActiveInHierarchy = false;
        Engine.Routines.StopAllOf(this);
        if (wasActive)
            for (var i = 0; i < components.Count; i++) components[i].OnObjectDeactivated();
        for (var i = 0; i < components.Count; i++) components[i].OnOwnerDestroyed();
        IsDestroyed = true;
        for (var i = children.Count - 1; i >= 0; i--) children[i].TearDown();
    }
}
