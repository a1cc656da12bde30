using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// On a main gun's volley or wave, whose template is reusable: once its flight is over the copy
/// goes out of play, and the engine keeps it to be sent again, written back as its template then
/// stands, for a later attack of the same kind. A gun firing every second makes no new copies
/// once it has enough.
/// </summary>
public sealed class ReusableCopy : Component
{
    /// <summary>Seconds in play each time it is sent.</summary>
    public float time = 7f;
    [RuntimeOnly] double spentAt;

    protected override void OnEnable() => spentAt = Time.Elapsed + time;

    protected override void Update()
    {
        if (Time.Elapsed < spentAt - 1e-6) return;
        // off at once, put away with the frame's removals
        GameObject.SetActive(false);
        SceneObject.Destroy(GameObject);
    }
}
