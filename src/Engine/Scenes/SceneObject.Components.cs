namespace Inkbrawl.Engine;

public sealed partial class SceneObject
{
    /// <summary>Adds a new component of the type; its creation hook runs now if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller; it must not belong to another object.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ThrowIfDestroyed();
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} already belongs to an object.");
        if (component is RectTransform rect)
        {
            if (RectTransform != null) throw new InvalidOperationException($"'{Name}' already has a RectTransform.");
            RectTransform = rect;
        }
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component assignable to T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    /// <summary>Whether a component assignable to T is present.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of type T here, adding one when there is none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Every component assignable to T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        return result;
    }

    /// <summary>The first T on this object or a descendant (depth first), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The first T on this object or its ancestors, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node != null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        foreach (var child in children) child.CollectInChildren(result, includeInactive);
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        if (RectTransform == component) RectTransform = null;
    }
}
