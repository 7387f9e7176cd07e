namespace Mosslark.Engine.Scene;

/// <summary>
/// A screen object: a named node of the screen tree with a rectangle in its parent's space,
/// children in drawing order and the components that give it behaviour.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private List<Animation>? animations;
    private bool activeSelf = true;
    private float x, y, width, height;
    private float scale = 1f;

    internal Node(Runtime runtime, string name, Node? parent)
    {
        this.runtime = runtime;
        this.name = name;
        if (parent != null)
        {
            Parent = parent;
            parent.children.Add(this);
            ActiveInHierarchy = parent.ActiveInHierarchy;
            runtime.InvalidateLayout();
        }
        else
        {
            ActiveInHierarchy = true;
        }
        runtime.MarkChanged(this);
    }

    internal readonly Runtime runtime;

    public string name { get; set; }

    public Runtime Runtime => runtime;

    public Node? Parent { get; private set; }

    /// <summary>The runtime's <see cref="Runtime.Version"/> when this node itself last changed: its place, size, state or a widget of it.</summary>
    public long ChangedAt { get; internal set; }

    /// <summary>The runtime's <see cref="Runtime.Version"/> when this node or anything inside it last changed.</summary>
    public long ChangedWithinAt { get; internal set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Survives a change of screen.</summary>
    public bool survivesScreenChange { get; set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public float X { get => x; set => Set(ref x, value); }

    public float Y { get => y; set => Set(ref y, value); }

    public float Width { get => width; set => Resize(ref width, value); }

    public float Height { get => height; set => Resize(ref height, value); }

    /// <summary>Uniform scale about the node's centre, applied to the node and its children.</summary>
    public float Scale { get => scale; set => Resize(ref scale, value); }

    /// <summary>The node's layout rules; a node without any keeps the rectangle it is given.</summary>
    public Box Box => box ??= new Box();

    internal Box? box;

    /// <summary>The animations running on this node, in the order they were declared.</summary>
    public IReadOnlyList<Animation> Animations => (IReadOnlyList<Animation>?)animations ?? [];

    /// <summary>How the node is drawn now, on top of its layout: its animations' offset, scale and fade.</summary>
    public Presentation Presentation => animations is { Count: > 0 } ? runtime.animator.Present(animations) : Presentation.Identity;

    internal void AddAnimation(Animation animation) => (animations ??= []).Add(animation);

    internal void RemoveAnimation(Animation animation) => animations?.Remove(animation);

    /// <summary>The rectangle the layout pass worked out; the layout is not made stale by it.</summary>
    internal void SetLaidOut(float left, float top, float w, float h)
    {
        Set(ref x, left);
        Set(ref y, top);
        Set(ref width, w);
        Set(ref height, h);
    }

    internal void SetLaidOutScale(float value) => Set(ref scale, value);

    public Node SetRect(float left, float top, float w, float h)
    {
        X = left;
        Y = top;
        Width = w;
        Height = h;
        return this;
    }

    public Node CreateChild(string childName) => new(runtime, childName, this);

    public Node? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.name == childName)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Moves the node under another parent, keeping its own rectangle.</summary>
    public void SetParent(Node newParent)
    {
        ArgumentNullException.ThrowIfNull(newParent);
        if (newParent == Parent || IsDestroyed)
        {
            return;
        }
        if (Parent != null)
        {
            Parent.children.Remove(this);
            runtime.MarkChanged(Parent);
        }
        Parent = newParent;
        newParent.children.Add(this);
        runtime.MarkChanged(this);
        runtime.InvalidateLayout();
        UpdateHierarchyActive(newParent.ActiveInHierarchy && activeSelf);
    }

    /// <summary>Lifts the node to the top of the tree and keeps it across screen changes.</summary>
    public void KeepAcrossScreens()
    {
        SetParent(runtime.root);
        survivesScreenChange = true;
    }

    /// <summary>The first node of this name below this one, depth first, shown or not.</summary>
    public Node? FindDescendant(string descendantName)
    {
        foreach (var child in children)
        {
            if (child.name == descendantName)
            {
                return child;
            }
            var found = child.FindDescendant(descendantName);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every node below this one whose components include a <typeparamref name="T"/>.</summary>
    public void CollectComponents<T>(ICollection<T> into, bool activeOnly = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var child in children)
        {
            if (activeOnly && !child.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var component in child.components)
            {
                if (component is T match)
                {
                    into.Add(match);
                }
            }
            child.CollectComponents(into, activeOnly);
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent == null)
        {
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Add(this);
        runtime.MarkChanged(this);
        runtime.InvalidateLayout();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        runtime.Components.Register(component);
        if (ActiveInHierarchy && !IsDestroyed)
        {
            component.RunAwake();
            component.RunEnable();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        runtime.MarkChanged(this);
        runtime.InvalidateLayout();
        var parentActive = Parent?.ActiveInHierarchy ?? true;
        UpdateHierarchyActive(parentActive && activeSelf);
    }

    private void UpdateHierarchyActive(bool newValue)
    {
        if (ActiveInHierarchy == newValue)
        {
            return;
        }
        ActiveInHierarchy = newValue;
        if (newValue)
        {
            for (var i = 0; i < components.Count; i++)
            {
                components[i].RunAwake();
                components[i].RunEnable();
            }
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].activeSelf)
                {
                    children[i].UpdateHierarchyActive(true);
                }
            }
        }
        else
        {
            for (var i = 0; i < children.Count; i++)
            {
                children[i].UpdateHierarchyActive(false);
            }
            for (var i = 0; i < components.Count; i++)
            {
                components[i].RunDisable();
            }
        }
    }

    /// <summary>Destroys the node, its children and their components at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroyWithoutDetach();
        }
        children.Clear();
        FinishDestroy();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            runtime.MarkChanged(Parent);
        }
        else
        {
            runtime.MarkChanged();
        }
        Parent = null;
        runtime.InvalidateLayout();
    }

    private void DestroyWithoutDetach()
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroyWithoutDetach();
        }
        children.Clear();
        FinishDestroy();
        Parent = null;
    }

    private void FinishDestroy()
    {
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].RunDisable();
            }
        }
        IsDestroyed = true;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].RunDestroy();
        }
    }

    private void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            runtime.MarkChanged(this);
        }
    }

    // A new size can move the node's neighbours in its container.
    private void Resize(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            runtime.MarkChanged(this);
            runtime.InvalidateLayout();
        }
    }

    public override string ToString() => name;
}
