using System.Collections.Generic;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Types a dialog line into its text letter by letter with the typing sound, or, while the
/// player holds the finger down to skip, a letter a frame without sound; then the box leaves.
/// </summary>
public static class DialogTyping
{
    const float AfterLine = 0.1f;

    public static IEnumerator<Wait> Type(Label? text, string message, float letterPause, string holder, string departClip)
    {
        var pause = Wait.Seconds(letterPause);
        foreach (char c in message)
        {
            if (!DialogDirad.dialogPressed)
            {
                var sound = SoundManager.Instance;
                if (sound != null && !sound.IsTypingSoundPlaying) sound.Play_DialogTextTyping();
                if (text != null) text.Text += c;
                yield return pause;
            }
            else
            {
                if (text != null) text.Text += c;
                yield return Wait.NextFrame;
            }
        }
        yield return Wait.Seconds(AfterLine);
        SceneObject.Find(holder, includeInactive: true)?.GetComponent<Animation>()?.Play(departClip);
    }
}
