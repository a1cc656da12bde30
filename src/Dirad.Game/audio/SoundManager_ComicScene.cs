using Dirad.Engine;
using static Dirad.Game.SoundRules;

namespace Dirad.Game;

/// <summary>The comic scene's own sounds, behind the same two switches as <see cref="SoundManager"/>.</summary>
public sealed class SoundManager_ComicScene : Component
{

    /// <summary>The live comic sound manager, or null while there is none.</summary>
    public static SoundManager_ComicScene? Instance => SceneInstance<SoundManager_ComicScene>.Get();

    public SoundSource? beepSound, swoosh1, swoosh2, swoosh3, swoosh4, clickToAnswer, comicMusic;

    public void Play_BeepSound() => Play(beepSound, SoundManager.soundOn);
    public void Play_Swoosh1() => Play(swoosh1, SoundManager.soundOn);
    public void Play_Swoosh2() => Play(swoosh2, SoundManager.soundOn);
    public void Play_Swoosh3() => Play(swoosh3, SoundManager.soundOn);
    public void Play_Swoosh4() => Play(swoosh4, SoundManager.soundOn);
    public void Play_ClickToAnswer() => Play(clickToAnswer, SoundManager.soundOn);
    public void Play_ComicMusic() => Play(comicMusic, SoundManager.musicOn);
    public void Stop_ComicMusic() => FadeOut(this, comicMusic, SoundManager.musicOn, 0.0035f);
}
