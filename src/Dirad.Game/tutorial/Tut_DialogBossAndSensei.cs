/*
 * Types the tutorial's lines into a label letter by letter, then sends the box away. The script
 * calls DetermineDialogProperties first, which stores the line, and then plays an arrival clip
 * that starts TypeTextBoss. TutorialEvents.expectingRelease decides which sequence runs and
 * whether the box leaves by itself. The hangar tip takes its own way through TypeTextSenseiShop
 * with a fixed line, and the sequences share TypeInto for the letters.
 */
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The tutorial's speech box: Rikuto-Sensei's lessons and Wizmaz's taunt, typed letter by letter.
/// While the weapon screen is forced open the game runs at a hundredth of its speed, so the line
/// in the forced box is typed on the real clock.
/// </summary>
public sealed class Tut_DialogBossAndSensei : Component
{
    public const string SenseiShopLine = "This is the hangar, here you can spend your precious stars to upgrade your plane.";
    /// <summary>Messages above this index are the boss's.</summary>
    const int LastSenseiMessage = 6;
    const float AfterForcedLine = 2f, AfterLine = 1f;

    public string senseiName = "Rikuto-Sensei";
    public string bossName = "Wizmaz";
    public string currentName = "Rikuto-Sensei";
    public float letterPause = 0.035f;
    public Label? BossMessageText;
    public string message = "";

    /// <summary>
    /// Indexed by TutorialEvents.tutorialNo, so the order must match the script's events.
    /// TypeForced picks entries 3 and 4 itself: after entry 2 the counter stands at 3,
    /// ForceClickedYES adds 2, and the next lesson shows entry 5.
    /// </summary>
    public readonly string[] messages =
    [
        "Tap, hold & move your finger to navigate the plane!",
        "Collect stars to buy upgrades & weapons for your plane!",
        "Release finger to use super weapons!",
        "You didn't release your finger, I don't have time for this. Now click on weapon to use it!",
        "Click on weapon to use it!",
        "Upgrade your weapons in the hangar.",
        "Beware! This is a very powerful enemy!",
        "Wizmaz: Mighty Wizmaz crunch you in no time! Foolish little panda!",
        "This ends now!",
    ];

    protected override void Awake()
    {
        BossMessageText ??= SceneObject.Find(ObjectNames.Tutorial.BossMessageText, includeInactive: true)?.GetComponent<Label>();
    }

    /// <summary>
    /// Must run before the typing starts, because TypeInto only appends to the label. From 7 up it
    /// also puts the boss's name and face on the box; nothing here puts the sensei's back, so the
    /// boss's lines come last.
    /// </summary>
    public void DetermineDialogProperties(int number)
    {
        if (BossMessageText != null) BossMessageText.Text = "";
        if (number > LastSenseiMessage)
        {
            currentName = bossName;
            var name = SceneObject.Find(ObjectNames.Tutorial.BossNameText, includeInactive: true)?.GetComponent<Label>();
            if (name != null) name.Text = bossName;
            var face = SceneObject.Find(ObjectNames.Tutorial.BossFace, includeInactive: true)?.GetComponent<Image>();
            var reference = SceneObject.Find(ObjectNames.Tutorial.BossReference1, includeInactive: true)?.GetComponent<Image>();
            if (face != null && reference != null) face.Sprite = reference.Sprite;
        }
        // A number past the end repeats the last line: 9 gives entry 8.
        message = messages[Math.Clamp(number, 0, messages.Length - 1)];
    }

    /// <summary>Started by the speech box's arrival clip.</summary>
    public void TypeTextBoss() => StartSequence(TutorialEvents.expectingRelease == 2 ? TypeForced() : TypeMessage());

    /// <summary>Started by the hangar tip's arrival clip.</summary>
    public void TypeTextSenseiShop() => StartSequence(TypeSenseiShop());

    /// <summary>
    /// At a time scale of 0.01 a scaled pause of 0.035 s would last 3.5 real seconds a letter; on
    /// the real clock the 26 characters of entry 4 take about 0.9 s.
    /// </summary>
    IEnumerator<Wait> TypeForced()
    {
        var text = SceneObject.Find(ObjectNames.Tutorial.BossMessageTextForce, includeInactive: true)?.GetComponent<Label>();
        string line = messages[TutorialEvents.releasedFinger ? 4 : 3];
        if (text != null) text.Text = "";
        yield return Wait.Run(TypeInto(text, line, Wait.RealSeconds(letterPause)));
        yield return Wait.RealSeconds(AfterForcedLine);
        PlayOn(ObjectNames.Tutorial.BossDialogHolderForce + "/AnimationHolder", ClipNames.DialogDepartingBoss);
    }

    IEnumerator<Wait> TypeMessage()
    {
        yield return Wait.Run(TypeInto(BossMessageText, message, Wait.Seconds(letterPause)));
        yield return Wait.Seconds(AfterLine);
        // Read after the typing, so a change made meanwhile counts. At 1 the box stays up while
        // the finger is awaited, and ForcedScreen hides it.
        if (TutorialEvents.expectingRelease is 0 or 3) PlayOn(ObjectNames.Tutorial.BossDialog, ClipNames.DialogDepartingBoss);
    }

    /// <summary>
    /// The header is switched off last, 2.5 s of game time after the final letter, since an
    /// inactive object would not show its departing clip.
    /// </summary>
    IEnumerator<Wait> TypeSenseiShop()
    {
        yield return Wait.Run(TypeInto(BossMessageText, SenseiShopLine, Wait.Seconds(letterPause)));
        yield return Wait.Seconds(1f);
        PlayOn(ObjectNames.Tutorial.BossDialog, ClipNames.DialogDepartingSenseiShop);
        yield return Wait.Seconds(0.5f);
        PlayOn(ObjectNames.Tutorial.BossInterface, ClipNames.BossInterfaceDeparting);
        yield return Wait.Seconds(1f);
        SceneObject.Find(ObjectNames.Tutorial.BossInterface, includeInactive: true)?.SetActive(false);
    }

    /// <summary>One letter per <paramref name="pause"/>, with the typing sound whenever it is not already playing.</summary>
    static IEnumerator<Wait> TypeInto(Label? text, string line, Wait pause)
    {
        foreach (char c in line)
        {
            TypingSound();
            // Without a label the letters are still timed, so the steps after the line keep their
            // moment.
            if (text != null) text.Text += c;
            yield return pause;
        }
    }

    static void TypingSound()
    {
        var sound = SoundManager.Instance;
        if (sound != null && !sound.IsTypingSoundPlaying) sound.Play_DialogTextTyping();
    }

    static void PlayOn(string path, string clip) =>
        SceneObject.Find(path, includeInactive: true)?.GetComponent<Animation>()?.Play(clip);
}
