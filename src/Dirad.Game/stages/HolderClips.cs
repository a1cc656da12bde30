using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Waves and volleys are rows of holders, each with its clip on its first child; the first
/// holder's clip says how long the row lasts.
/// </summary>
internal static class HolderClips
{
    /// <summary>The animation on the holder's first child.</summary>
    public static Animation? Of(SceneObject holder) =>
        holder.ChildCount > 0 ? holder.GetChild(0).GetComponent<Animation>() : null;

    /// <summary>The length of the first holder's default clip; 0 without one.</summary>
    public static float FirstLength(SceneObject row) =>
        row.ChildCount > 0 ? Of(row.GetChild(0))?.Clip?.Length ?? 0f : 0f;
}
