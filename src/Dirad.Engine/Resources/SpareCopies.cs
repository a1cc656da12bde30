namespace Dirad.Engine;

/// <summary>
/// Spent copies of reusable templates. A copy destroyed whole, still shaped as its template, goes
/// out of play here instead (as destroying it would: switched off, its removal callbacks run,
/// out of its scene), and the template's next copy is the last one put away. A part a copy
/// loses in play (a spent shot, an emptied pool) leaves play the same way and goes back into the
/// copy when the copy is put away. Copies of a scene that unloads are let go with it.
/// </summary>
internal sealed class SpareCopies
{
    /// <summary>Enough for the busiest moment of one kind; more than that are removed.</summary>
    const int MostPerTemplate = 64;
    readonly Dictionary<SceneObject, List<SceneObject>> spares = [];

    public int CountOf(SceneObject template) => spares.TryGetValue(template, out var list) ? list.Count : 0;

    public bool TryTake(SceneObject template, out SceneObject copy)
    {
        copy = null!;
        if (!spares.TryGetValue(template, out var list) || list.Count == 0) return false;
        copy = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }

    /// <summary>Puts a copy asked to be destroyed away for reuse; false when it must really go.</summary>
    public bool TryPutAway(SceneObject copy)
    {
        var template = copy.Template;
        if (template == null || !template.Reusable || template.IsDestroyed || copy.IsDestroyed || !copy.Scene.IsLive) return false;
        copy.PutPartsBack();
        if (copy.PartsAway > 0)
        {
            // a part of it still in play elsewhere: the copy leaves play now and is kept once that part is spent
            copy.Retire();
            copy.WaitingForParts = true;
            return true;
        }
        return TryKeep(copy);
    }

    /// <summary>Keeps a copy whole and shaped as its template (in play or never woken) as a spare; false when the pool is full or the shape differs.</summary>
    public bool TryKeep(SceneObject copy)
    {
        if (ListFor(copy) is not { } list) return false;
        copy.Retire();
        list.Add(copy);
        return true;
    }

    // the pool a copy goes to, or null when it is full or the copy is not shaped as its template
    List<SceneObject>? ListFor(SceneObject copy)
    {
        var list = PoolOf(copy.Template!);
        return list.Count < MostPerTemplate && SameShape(copy.Template!, copy) ? list : null;
    }

    /// <summary>
    /// The pool of a reusable template, made with its first copy: the check that copies can be
    /// written back (and the writers it builds) runs then, not when the first one is spent in play.
    /// </summary>
    public List<SceneObject> PoolOf(SceneObject template)
    {
        if (!spares.TryGetValue(template, out var list))
        {
            ObjectCloner.CheckReusable(template);
            spares[template] = list = [];
        }
        return list;
    }

    /// <summary>
    /// Takes a part of a copy in play out of play as destroying it would, kept aside so the copy
    /// keeps its template's shape; false when it must really go (not part of a live reusable copy).
    /// </summary>
    public bool TrySetAside(SceneObject part)
    {
        var root = part.CopyRoot;
        if (root == null || part.IsDestroyed || root.Template is not { Reusable: true, IsDestroyed: false } || !root.Scene.IsLive) return false;
        if (root.IsDestroyed && !root.WaitingForParts) return false;
        part.Retire();
        if (part.Away)
        {
            part.Away = false;
            root.PartsAway--;
        }
        (root.PartsOut ??= []).Add(part);
        // the last part the spent copy waited for: now it is whole and kept
        if (root.WaitingForParts && root.PartsAway == 0)
        {
            root.WaitingForParts = false;
            root.PutPartsBack();
            ListFor(root)?.Add(root);
        }
        return true;
    }

    /// <summary>Lets go of a template's pool as the template is destroyed: no copy of it is sent again.</summary>
    public void Drop(SceneObject template) => spares.Remove(template);

    /// <summary>Lets go of the spent copies made in a scene that is unloading.</summary>
    public void Forget(Scene scene)
    {
        foreach (var list in spares.Values) list.RemoveAll(c => c.Scene == scene);
    }

    // only a copy with the template's children and components can be written back into
    static bool SameShape(SceneObject template, SceneObject copy)
    {
        if (template.ChildCount != copy.ChildCount) return false;
        var (theirs, mine) = (template.Components, copy.Components);
        int k = 0;
        for (int i = 0; i < theirs.Count; i++)
        {
            if (theirs[i].IsDestroyed) continue;
            // a part put back from out of play has its components retired with it
            if (k >= mine.Count || mine[k].IsDestroyed && !copy.IsDestroyed || mine[k].GetType() != theirs[i].GetType()) return false;
            k++;
        }
        if (k != mine.Count) return false;
        for (int i = 0; i < template.ChildCount; i++)
            if (!SameShape(template.GetChild(i), copy.GetChild(i))) return false;
        return true;
    }
}
