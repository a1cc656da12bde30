using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The star balance in the corner of the play screen. Each time it grows, a spray of gold
/// sparkles streams into the star icon ("StarStream1" flowing to "StarStream2").
/// </summary>
public sealed class HudStarCounter : Component
{
    const int MaxSparklesPerGain = 6;

    [RuntimeOnly] Label? text;
    [RuntimeOnly] ParticleEmitter? stream;
    [RuntimeOnly] int shown = -1;

    protected override void Awake()
    {
        text = GetComponentInChildren<Label>();
        stream = GameObject.Find(ObjectNames.Parts.StarStream)?.GetComponent<ParticleEmitter>();
    }

    protected override void LateUpdate()
    {
        int stars = DiradPlane.stars;
        if (stars == shown) return;
        if (shown >= 0 && stars > shown) stream?.Emit(Math.Min(MaxSparklesPerGain, 2 + (stars - shown) / 5));
        shown = stars;
        if (text != null) text.SetNumber(stars);
    }
}
