using Dirad.Engine;

namespace Dirad.Game;

/// <summary>Clip event: a star that has landed starts its idle glint.</summary>
public sealed class StarIdle : Component
{
    public void PlayIdle() => GetComponent<Animation>()?.Play(ClipNames.StarIdle);
}
