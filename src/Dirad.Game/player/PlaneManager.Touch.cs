/*
 * Turns presses, releases and the back key into changes of the plane's flags, the game's speed and
 * the screen shown. A press records the item under it and sets the touch reference that later
 * movement is measured from; a release compares items, clears that reference and, in normal play,
 * slows time. While bossTimePart is set, both go to the boss dialogue instead, and the back key
 * does nothing. PopUpHandler.popupType decides what the back key does.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

// The finger and the back key: what a press, a release and the back key do to the plane, the
// screens and the control type.
public sealed partial class PlaneManager
{
    void HandleBackKey()
    {
        if (!Input.BackReleased || bossTimePart) return;
        var popups = PopUpHandler.Instance;
        if (popups == null || popups.bossDestroyed) return;
        switch (PopUpHandler.popupType)
        {
            case 0:
                // Pausing from play is refused while dontSlowTime is set, such as during a super
                // weapon or the first half second of a run.
                if (dontSlowTime != 0) return;
                Time.TimeScale = 0;
                menuIsActive = true;
                popups.ShowPauseScreen();
                break;
            case 1:
                menuIsActive = true;
                popups.ShowPauseScreen();
                break;
            case 2: popups.ResumeGameFromPause(); break;
            case 3: popups.ShowGameOverScreen(); break;
            case 4:
                AdsManager.Instance?.ShowInterstitial();
                popups.LoadMainScene();
                break;
            case 5: popups.CloseConfirmationMessagePopup(); break;
            case 6: popups.CloseNoVideoAvailablePopUp(); break;
        }
    }

    /// <summary>Name of what the GUI camera sees under the touch within 35 units, or "".</summary>
    string ItemUnderTouch() =>
        guiCamera != null ? Physics.PickAt(guiCamera, Input.TouchPosition, 35f)?.GameObject.Name ?? "" : "";

    /// <summary>
    /// Gives the point in the unit the current movement uses: world units for type 1, raw screen
    /// position for the others. Mixing the two would make the first offset meaningless.
    /// </summary>
    Vector2 TouchReference()
    {
        var touch = Input.TouchPosition;
        if (controlType != 1 || mainCamera == null) return touch;
        var w = mainCamera.ScreenToWorldPoint(touch);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>
    /// Start and end are made equal, so the next move measures only the travel after this point.
    /// </summary>
    void SetTouchReference(Vector2 p)
    {
        startX = endX = p.X;
        startY = endY = p.Y;
    }

    void TouchPressed()
    {
        if (bossTimePart)
        {
            gameActive = false;
            isShooting = false;
            pressedAndHold = true;
            DialogDirad.dialogPressed = true;
            if (controlType == 2) SetTouchReference(Input.TouchPosition);
            return;
        }
        clickedItem = ItemUnderTouch();
        if (gameActive && !LessonHoldsThePlane)
        {
            // A running super weapon may have silenced the guns, so a press must not start them
            // again; the weapon's switch-off does that.
            if (activeWeapon == null) isShooting = true;
            notControlling = false;
            if (!Interface.normalTime)
            {
                if (!menuIsActive) Interface.normalTime = true;
                // Set before the sequence starts, because NormalTime gives up after its wait if
                // the finger is no longer marked as down. Until it completes, normalTime stays
                // false and Update does not move the plane.
                pressedAndHold = true;
                if (!normalTime && !menuIsActive) normalTimeSequence = StartSequence(NormalTime(0.01f));
            }
            SetTouchReference(TouchReference());
        }
        if (clickedItem == ObjectNames.Stage.StartCircleHolder) TouchStartCircle();
        else QuickFire(clickedItem);
    }

    void TouchStartCircle()
    {
        SoundManager.Instance?.Stop_CloudsPassing();
        LevelGenerator.checkpoint = false;
        var circle = SceneObject.Find(ObjectNames.Stage.StartCircleHolder);
        if (circle != null)
        {
            var col = circle.GetComponent<Collider>();
            // Turned off at once, since the circle itself stays active for another 1.6 seconds
            // while its clip plays.
            if (col != null) col.Enabled = false;
            circle.GetComponent<Animation>()?.Play(ClipNames.StartCircleDisappear);
        }
        PopUpHandler.Instance?.Resume();
        if (tutorial) TutorialEvents.timeCountStarted = true;
        Invoke(StartCircleDissapear, 1.6f);
        StartPlaying();
    }

    void TouchReleased()
    {
        if (bossTimePart)
        {
            DialogDirad.dialogPressed = false;
            gameActive = true;
            return;
        }
        releasedItem = ItemUnderTouch();
        pressedAndHold = false;
        if (dontSlowTime == 0)
        {
            normalTime = false;
            // Without this, a quick tap could still bring back full speed after the finger has
            // left.
            StopSequence(normalTimeSequence);
            normalTimeSequence = null;
        }
        // An item counts as tapped only if the finger leaves it where it pressed, so sliding off a
        // control tile chooses nothing. This stands before the gameActive test, so the tiles also
        // work while play is halted.
        if (clickedItem == releasedItem)
        {
            if (releasedItem == ObjectNames.Stage.ControlsType1) ChooseControlType(1);
            else if (releasedItem == ObjectNames.Stage.ControlsType2) ChooseControlType(2);
            LevelHalfway();
        }
        if (!gameActive) return;
        if (tutorial && TutorialEvents.expectingRelease == 1) ReleasedWhenAsked();
        // With offsetX at 0 and endX equal to previousEndX, FollowWithCamera returns early and the
        // camera rests until the next touch.
        previousEndX = 0;
        startX = startY = endX = endY = 0;
        offsetX = offsetY = 0;
        // Slow time starts only from live firing: a weapon that stopped the guns, a set
        // dontSlowTime or an open menu each prevents it. The game then runs at a tenth of its
        // speed.
        if (isShooting && dontSlowTime == 0 && !menuIsActive)
        {
            Interface.normalTime = false;
            menuIsActive = false;
            Time.TimeScale = 0.1f;
            PopUpHandler.Instance?.ShowSlowTimeScreen();
        }
    }

    /// <summary>While the tutorial forces the weapon screen open, the finger neither steers nor resumes the game.</summary>
    bool LessonHoldsThePlane => tutorial && TutorialEvents.ScreenForced;

    void ReleasedWhenAsked()
    {
        PopUpHandler.Instance?.ShowSlowTimeScreen();
        TutorialEvents.releasedFinger = true;
        // The message goes by method name, and nameof keeps it in step if that method is renamed.
        SceneObject.Find(ObjectNames.Tutorial.Script)?.SendMessage(nameof(TutorialEvents.ForceClickedYES));
    }

    // Chosen in the pause menu: not stored, so the next launch forgets it.
    internal static void ChooseControlType(int type)
    {
        controlType = type;
        MarkChosenControl();
    }

    /// <summary>The pause menu's fill moves onto the tile of the control in use.</summary>
    internal static void MarkChosenControl()
    {
        var marker = Interface.Instance?.GameObject.Find(ObjectNames.Stage.ControlsSelection);
        if (marker != null) marker.Transform.LocalPosition = new Vector3(controlType == 1 ? -0.25f : 0.25f, 0, -0.1f);
    }

    /// <summary>Under parallel control, the touch reference starts again at the finger.</summary>
    public void ResetCoordinates()
    {
        // Type 1 needs no reset here, because it closes in on the finger gradually instead of
        // adding up finger travel.
        if (controlType == 2) SetTouchReference(Input.TouchPosition);
    }
}
