using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, a transform, components, and children through
/// its transform. New objects join the running world's active scene (or the scene being built).
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    bool activeInHierarchy;

    public SceneObject(string name = "GameObject", SceneObject? parent = null)
        : this(name, parent?.Scene ?? World.Current.Scenes.CreationScene, parent) { }

    internal SceneObject(string name, Scene scene, SceneObject? parent)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        World = scene.World;
        if (parent != null)
        {
            Transform.SetParent(parent.Transform, keepWorld: false);
        }
        else
        {
            scene.AddRoot(this);
            RefreshActive();
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Layer name; cameras and contacts read it ("Default", "UI", "EnemyBullet", …).</summary>
    public string Layer { get; set; } = "Default";
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public World World { get; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; set; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// On a template: a destroyed copy of it goes out of play into a small pool instead, and a
    /// later copy is that one, written back as the template then stands (see <see cref="SpareCopies"/>).
    /// </summary>
    public bool Reusable { get; set; }
    /// <summary>The reusable template this object is a copy of.</summary>
    internal SceneObject? Template { get; set; }
    /// <summary>In a copy of a reusable template: the copy's root, and the parent and place among its children this object was copied into.</summary>
    internal SceneObject? CopyRoot { get; set; }
    internal SceneObject? Home { get; set; }
    internal int HomeIndex { get; set; }
    /// <summary>On a copy's root: its parts taken out of play while it is in play, put back with it.</summary>
    internal List<SceneObject>? PartsOut { get; set; }
    /// <summary>On a part of a copy: it left the copy and is in play elsewhere (a volley flying on by itself).</summary>
    internal bool Away { get; set; }
    /// <summary>On a copy's root: how many of its parts are away; a copy spent meanwhile waits out of play for them.</summary>
    internal int PartsAway { get; set; }
    internal bool WaitingForParts { get; set; }
    /// <summary>Counts the times this object went out of play to be reused: a removal asked for in an earlier time in play does not reach the next.</summary>
    internal int Life { get; private set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool CompareTag(string tag) => Tag == tag;

    public SceneObject? Parent => Transform.Parent?.GameObject;

    public SceneObject WithTag(string tag) { Tag = tag; return this; }
    public SceneObject WithLayer(string layer) { Layer = layer; return this; }
    public SceneObject At(float x, float y, float z = 0) { Transform.LocalPosition = new Vector3(x, y, z); return this; }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    internal Component AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed.");
        c.Attach(this);
        components.Add(c);
        if (activeInHierarchy && !Scene.IsBuilding) c.Activate();
        return c;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the public method of that name on every component that has one; an object without
    /// such a method ignores the call.
    /// </summary>
    public void SendMessage(string method, object? argument = null)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            MessageTable.Find(c.GetType(), method)?.Invoke(c, argument);
        }
    }

    /// <summary>The descendant at a path of child names ("A/B"), or null, which the log notes once per path.</summary>
    public SceneObject? Find(string path)
    {
        var found = Transform.Find(path)?.GameObject;
        if (found == null) World.Misses.NoChild(Name, path);
        return found;
    }

    public SceneObject GetChild(int index) => Transform.GetChild(index).GameObject;
    public int ChildCount => Transform.ChildCount;

    // ---- static helpers in the style the components are written in ----

    /// <summary>
    /// Finds an active object by name in the loaded scenes, or any object by a path of names
    /// ("A/B/C", starting at any object; "/A/B" starts at a root).
    /// </summary>
    public static SceneObject? Find(string nameOrPath, bool includeInactive = false)
    {
        var world = World.Current;
        var found = world.Scenes.FindObject(nameOrPath, includeInactive);
        if (found == null) world.Misses.NoObject(nameOrPath);
        return found;
    }

    public static SceneObject? FindWithTag(string tag) => World.Current.Scenes.FindWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        World.Current.Scenes.FindComponent<T>(includeInactive);

    public static void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.Destroyer.Queue(obj, delay);
    }

    public static void DontDestroyOnLoad(SceneObject obj) => obj.World.Scenes.KeepAlive(obj);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        original.World.Cloner.Instantiate(original, parent, position, rotation, worldPlacement: true);

    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        original.World.Cloner.Instantiate(original, parent, Vector3.Zero, Quaternion.Identity, worldPlacement: false);

    /// <summary>
    /// Makes copies of a reusable template ahead, out of play, until <paramref name="count"/> wait to
    /// be sent: the busy moment that follows sends them instead of making new ones.
    /// </summary>
    public static void PrepareCopies(SceneObject template, int count) => template.World.Cloner.Prepare(template, count);

    /// <summary>
    /// Makes room in the world's lists of awake components and renderers for every part of this tree
    /// that has not woken yet, so that waking them later in play grows none of those lists.
    /// </summary>
    public void MakeRoomToWake()
    {
        foreach (var c in components) MakeRoomToWake(c);
        foreach (var child in Transform.Children) child.GameObject.MakeRoomToWake();
    }

    internal static void MakeRoomToWake(Component c)
    {
        if (c.awoken || c.IsDestroyed) return;
        c.World.Registry.MakeRoomFor(c);
        if (c is Renderer r) c.World.Rendering.MakeRoomFor(r);
    }

    public override string ToString() => Name;

    // ---- activation bookkeeping ----

    internal void OnParentChanged()
    {
        var newScene = Parent?.Scene ?? Scene;
        if (Parent == null) { if (!Scene.HasRoot(this)) Scene.AddRoot(this); }
        else Scene.RemoveRoot(this);
        if (newScene != Scene) MoveToScene(newScene);
        RefreshActive();
        if (CopyRoot != null) NoteWhereInCopy();
    }

    void NoteWhereInCopy()
    {
        bool away = !Transform.IsChildOf(CopyRoot!.Transform);
        if (away == Away) return;
        Away = away;
        CopyRoot.PartsAway += away ? 1 : -1;
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children) c.GameObject.MoveToScene(scene);
    }

    internal void DetachAsRootTo(Scene scene)
    {
        Scene.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
        RefreshActive();
    }

    /// <summary>Recomputes "active in hierarchy" for this subtree and runs the lifecycle on change.</summary>
    internal void RefreshActive()
    {
        bool now = activeSelf && !IsDestroyed && Scene.IsLive && (Parent?.activeInHierarchy ?? true);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            if (!Scene.IsBuilding)
                for (int i = 0; i < components.Count; i++) components[i].Activate();
            foreach (var child in Transform.Children) child.GameObject.RefreshActive();
        }
        else
        {
            for (int i = 0; i < components.Count; i++) components[i].Deactivate();
            foreach (var child in Transform.Children) child.GameObject.RefreshActive();
        }
    }

    /// <summary>Runs Awake and OnEnable for a subtree built while its scene was being built.</summary>
    internal void ActivateBuilt()
    {
        if (!activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++) components[i].Activate();
        foreach (var child in Transform.Children) child.GameObject.ActivateBuilt();
    }

    /// <summary>Takes a spent copy out of play as destroying it would, keeping its objects to be sent again.</summary>
    internal void Retire()
    {
        RetireTree();
        activeSelf = false;
        if (Parent == null) Scene.RemoveRoot(this);
        else Transform.Detach();
    }

    static readonly Comparison<SceneObject> ByHomeIndex = static (a, b) => a.HomeIndex.CompareTo(b.HomeIndex);

    /// <summary>Puts the parts this copy lost in play back where they were copied into, in their first order.</summary>
    internal void PutPartsBack()
    {
        if (PartsOut is not { Count: > 0 } parts) return;
        // in the order they stood: each goes in where it was once those before it are back
        parts.Sort(ByHomeIndex);
        foreach (var part in parts)
        {
            if (part.Scene != part.Home!.Scene) part.MoveToScene(part.Home.Scene);
            part.Transform.AttachAt(part.Home.Transform, part.HomeIndex);
        }
        parts.Clear();
    }

    void RetireTree()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.RetireTree();
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (wasActive) c.Deactivate();
            c.Retire();
        }
        IsDestroyed = true;
        Life++;
    }

    /// <summary>Brings a retired object back as its template's object stands; the root stays off until placed.</summary>
    internal void Reinstate(SceneObject from, bool root)
    {
        IsDestroyed = false;
        DestroyQueued = false;
        Name = from.Name;
        Tag = from.Tag;
        Layer = from.Layer;
        activeSelf = !root && from.ActiveSelf;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // children first, like the tree comes down from the leaves
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNow();
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (wasActive) c.Deactivate();
            c.DestroyNow();
        }
        IsDestroyed = true;
        // a template inside a tree (a boss's shot) goes with its tree, and its spent copies with it
        if (Reusable) World.Spares.Drop(this);
        if (Parent == null) Scene.RemoveRoot(this);
        else Transform.Detach();
    }
}

public static class SceneObjectExtensions
{
    /// <summary>True for an object that exists and has not been destroyed.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj is { IsDestroyed: false };
    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false };
}
