namespace Inkbrawl.Engine;

/// <summary>A factory for an object tree: every instantiation builds a fresh copy.</summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <summary>Creates a template whose builder fills a new root object named after the template.</summary>
    public Template(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Name given to each copy's root object.</summary>
    public string Name { get; }

    /// <summary>Builds a copy as the last child of the parent, placed by the template's own local placement.</summary>
    public SceneObject Instantiate(SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return Build(parent.Engine, parent);
    }

    /// <summary>Builds a copy as a root object.</summary>
    public SceneObject Instantiate(GameEngine engine) => Build(engine, null);

    /// <summary>Builds a copy under the parent and returns its root's component of type T (null when it has none).</summary>
    public T? Instantiate<T>(SceneObject parent) where T : class => Instantiate(parent).GetComponent<T>();

    private SceneObject Build(GameEngine engine, SceneObject? parent)
    {
        var root = engine.CreateObject(Name, parent);
        build(root);
        return root;
    }
}
