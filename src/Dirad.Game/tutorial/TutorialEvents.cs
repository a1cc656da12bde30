using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The tutorial's script: a clock started by the tap on the start circle, and the lessons, the
/// boss's arrival and the end it fires at their seconds, each once. It also runs the
/// release-finger lesson, which forces the weapon screen open until a super weapon is used.
/// </summary>
public sealed partial class TutorialEvents : Component
{
    /// <summary>How long after an event the next one may fire; longer than a second, so each whole second fires once.</summary>
    const float EventCooldown = 1.5f;
    /// <summary>The game's speed while the forced weapon screen waits for the player.</summary>
    public const float ForcedTimeScale = 0.01f;

    public static bool timeCountStarted;
    public static int tutorialNo;
    public static int expectingRelease;
    public static bool releasedFinger;

    public float timeElapsed;
    public bool eventTriggered;
    public Tut_DialogBossAndSensei? dialog;
    public SceneObject? boss;

    /// <summary>The script's second for each event, in order.</summary>
    public static readonly int[] EventSeconds = [2, 16, 23, 30, 37, 43, 47, 51, 55, 68, 95];
    int nextEvent;

    protected override void Awake()
    {
        // a second run in the same launch starts its lesson and its waves afresh, as the first did
        ResetProgramState();
    }

    public static void ResetProgramState()
    {
        timeCountStarted = false;
        tutorialNo = expectingRelease = 0;
        releasedFinger = false;
        SetEnemyWave.tutorialWavePosition = 0;
    }

    protected override void Start()
    {
        dialog = SceneObject.Find(ObjectNames.Tutorial.BossDialog, includeInactive: true)?.GetComponent<Tut_DialogBossAndSensei>();
        boss = SceneObject.Find(ObjectNames.Tutorial.Boss, includeInactive: true);
        boss?.SetActive(false);
        DialogDirad.diradCanSpeak = false;
    }

    protected override void Update()
    {
        if (!timeCountStarted) return;
        timeElapsed += Time.DeltaTime;
        if (eventTriggered || nextEvent >= EventSeconds.Length || (int)timeElapsed != EventSeconds[nextEvent]) return;
        eventTriggered = true;
        Invoke(ClearTrigger, EventCooldown);
        Fire(EventSeconds[nextEvent++]);
    }

    void ClearTrigger() => eventTriggered = false;

    void Fire(int second)
    {
        var control = PlaneManager.Instance;
        switch (second)
        {
            case 2:
                Announce(ObjectNames.Tutorial.BossInterface, arrivalSound: false);
                break;
            case 16:
                DialogStep();
                break;
            case 23:
                expectingRelease = 1;
                DialogStep();
                break;
            case 30:
                if (!releasedFinger)
                {
                    PopUps?.ShowSlowTimeScreen();
                    ForceClickedYES();
                }
                break;
            case 37:
                ShowSpeechBox();
                DialogStep();
                break;
            case 43:
                boss?.SetActive(true);
                boss?.SendMessage("FirstPositionBoss");
                if (control != null) control.dontSlowTime = 2;
                break;
            case 47:
                DialogStep();
                break;
            case 51:
                if (boss?.GetComponentInChildren<Animation>()?.GetState(ClipNames.BossPlaneArrivalTutorial) is { } arrival) arrival.Speed = 1f;
                PlayOn(ObjectNames.Tutorial.BossInterface, ClipNames.BossInterfaceDeparting);
                break;
            case 55:
                Announce(ObjectNames.Tutorial.BossInterface, arrivalSound: true);
                SceneObject.Find(ObjectNames.Tutorial.DiradDialog, includeInactive: true)?.SendMessage("ChangeLetterPause");
                DialogDirad.diradCanSpeak = true;
                DialogDirad.noTutorial = false;
                SoundManager.Instance?.Stop_GameplayMusic();
                break;
            case 68:
                DialogDirad.noTutorial = true;
                if (boss != null && boss.ChildCount > 0) boss.GetChild(0).GetComponent<Animation>()?.Play(ClipNames.BossPlaneMovement);
                boss?.SendMessage("FireAway");
                SceneObject.Find(ObjectNames.Tutorial.BossHealthGroup, includeInactive: true)?.SetActive(true);
                if (control != null) control.dontSlowTime = 0;
                SoundManager.Instance?.Play_BossMusic();
                break;
            case 95:
                if (DiradPlane.health <= 0) break;
                DialogStep();
                DialogDirad.diradCanSpeak = false;
                boss?.SendMessage("LaunchSecretWeapon");
                if (control != null) control.dontSlowTime = 2;
                break;
        }
    }

    static PopUpHandler? PopUps => PopUpHandler.Instance;

    /// <summary>The next message, brought in by the default clip of the header (which brings the box) or of the box itself.</summary>
    void Announce(string holder, bool arrivalSound)
    {
        dialog?.DetermineDialogProperties(tutorialNo);
        SceneObject.Find(holder, includeInactive: true)?.GetComponent<Animation>()?.Play();
        if (arrivalSound) SoundManager.Instance?.Play_DialogPopupArrival();
        tutorialNo++;
    }

    void DialogStep() => Announce(ObjectNames.Tutorial.BossDialog, arrivalSound: true);

    static void ShowSpeechBox()
    {
        var box = SceneObject.Find(ObjectNames.Tutorial.BossDialog, includeInactive: true);
        if (box == null) return;
        box.SetActive(true);
        box.Transform.LocalScale = Vector3.One;
    }

    static void PlayOn(string path, string clip) =>
        SceneObject.Find(path, includeInactive: true)?.GetComponent<Animation>()?.Play(clip);
}
