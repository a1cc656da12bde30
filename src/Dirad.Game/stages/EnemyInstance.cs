using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// An enemy holder that flies its enemy only while on screen: coming into view plays the first
/// child's default clip; scrolling away stops it and switches the child back on, ready again.
/// </summary>
public sealed class EnemyInstance : Component
{
    SceneObject? FirstChild => GameObject.ChildCount > 0 ? GameObject.GetChild(0) : null;

    public override void OnBecameVisible() => FirstChild?.GetComponent<Animation>()?.Play();

    public override void OnBecameInvisible()
    {
        var child = FirstChild;
        if (child == null) return;
        child.GetComponent<Animation>()?.Stop();
        child.SetActive(true);
    }
}
