using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On a main gun's volley or wave: once its flight is over the copy goes out of play instead of
/// being removed, and the gun sends it out again, put back as its template stands, for a later
/// attack of the same kind. A gun firing every second makes no new copies once it has enough.
/// </summary>
public sealed class ReusableCopy : Component
{
    /// <summary>Seconds in play each time it is sent.</summary>
    public float time = 7f;
    [RuntimeOnly] double spentAt;

    protected override void OnEnable() => spentAt = Time.Elapsed + time;

    protected override void Update()
    {
        if (Time.Elapsed >= spentAt - 1e-6) GameObject.SetActive(false);
    }

    /// <summary>Out of play and still there: ready to be sent again.</summary>
    public bool Spare => !GameObject.ActiveSelf && !IsDestroyed;

    /// <summary>Puts a spent copy back as its template stands now (damage written into the template included) and sends it from the given place.</summary>
    public void SendAgain(SceneObject template, System.Numerics.Vector3 position)
    {
        Restore(template, GameObject);
        Transform.Position = position;
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        GameObject.SetActive(true);
    }

    static void Restore(SceneObject from, SceneObject to)
    {
        var (f, t) = (from.Transform, to.Transform);
        t.LocalPosition = f.LocalPosition;
        t.LocalRotation = f.LocalRotation;
        t.LocalScale = f.LocalScale;
        var (mine, theirs) = (to.Components, from.Components);
        for (int k = 0; k < mine.Count && k < theirs.Count; k++)
        {
            mine[k].Enabled = theirs[k].Enabled;
            switch (theirs[k])
            {
                case EnemyDamage d: ((EnemyDamage)mine[k]).damage = d.damage; break;
                case SpriteRenderer r: ((SpriteRenderer)mine[k]).Color = r.Color; break;
            }
        }
        for (int i = 0; i < from.ChildCount && i < to.ChildCount; i++)
        {
            to.GetChild(i).SetActive(from.GetChild(i).ActiveSelf);
            Restore(from.GetChild(i), to.GetChild(i));
        }
    }
}
