/*
 * Holds the plane's shared state and drives it frame by frame. Awake and Start find the scene
 * objects, work out the limits and leave the plane idle until StartPlaying. Each Update then
 * refreshes the bounds, handles the back key, the touch and the quick-fire keys, and fires last;
 * the camera follows in LateUpdate. The flags gameActive, normalTime, menuIsActive and
 * dontSlowTime together decide whether a touch steers, slows time or is ignored, so a change to
 * one has to be checked against the others.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The player's plane in a game scene: touches steer and bank it, the camera follows sideways,
/// the gun groups fire on their own, lifting the finger slows time, and the super weapons are
/// switched on and off here.
/// </summary>
public sealed partial class PlaneManager : Component
{
    /// <summary>
    /// Type 1 flies the plane to a point above the finger; other values copy the finger's travel.
    /// Being static, it outlives a scene change.
    /// </summary>
    public static int controlType;
    public static bool pressedAndHold;

    public bool isShooting;
    public bool gameActive = true;
    public bool normalTime = true;
    public bool menuIsActive;
    public bool notControlling;
    /// <summary>
    /// At 0, lifting the finger may slow time and the back key may pause; other values block both.
    /// CanSlowTime and TurnOffWeapon clear only the value 1.
    /// </summary>
    public int dontSlowTime;
    public bool bossTimePart;
    /// <summary>The tutorial's plane control: the start circle starts its script, and it teaches the release.</summary>
    public bool tutorial;
    /// <summary>
    /// World units under control type 1, screen position otherwise.
    /// </summary>
    public float startX, startY, endX, endY;
    public float offsetX, offsetY, previousEndX;
    public float boundLeft, boundRight, boundUp, boundDown;
    public float planeBoundsLeft, planeBoundsRight;
    public float cameraMin, cameraMax;
    public SceneObject? planeChild;
    public SceneObject? cameraParent;
    public Camera? guiCamera;
    public string clickedItem = "", releasedItem = "";

    [RuntimeOnly] SceneObject? boundUpLeft, boundDownRight;
    [RuntimeOnly] Camera? mainCamera;

    public static PlaneManager? Instance => SceneInstance<PlaneManager>.Get();

    /// <summary>The plane's first child: the sprite, muzzles, gun models, shadow, shield and magnet.</summary>
    public SceneObject Body => GameObject.GetChild(0);

    protected override void Awake()
    {
        planeChild = Body.Find(ObjectNames.PlaneBody.Plane);
        // Needs planeChild, so it follows the search above; without one it saves nothing.
        RememberPlaneLook();
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        cameraParent = mainCamera?.GameObject.Parent;
        guiCamera = SceneObject.Find(ObjectNames.Stage.GuiCamera)?.GetComponent<Camera>();
        var bounds = SceneObject.Find(ObjectNames.Stage.Bounds);
        boundUpLeft = bounds?.Find(ObjectNames.Stage.BoundUpLeft);
        boundDownRight = bounds?.Find(ObjectNames.Stage.BoundDownRight);
        ReadBounds();
        float aspect = mainCamera?.Aspect ?? Screen.Width / (float)Screen.Height;
        float size = mainCamera?.OrthographicSize ?? 20f;
        // Limits derived from the bounds are fixed here once. With aspect 0.5625, size 20 and
        // bounds of -20 and 20, the plane keeps 2.25 units from each side, giving -17.75 to 17.75,
        // and the camera keeps half its view's width, 11.25, giving -8.75 to 8.75.
        planeBoundsLeft = boundLeft + 4 * aspect;
        planeBoundsRight = boundRight - 4 * aspect;
        cameraMin = boundLeft + size * aspect;
        cameraMax = boundRight - size * aspect;
        // A full counter makes the main guns fire on the first frame of shooting; the wing and
        // side guns wait out their rate first.
        fireRateCounter = fireRate;
        firePosition = Body.Find(ObjectNames.PlaneBody.FirePosition);
        wingFirePosition = Body.Find(ObjectNames.PlaneBody.WingFirePosition);
        sideFirePosition = Body.Find(ObjectNames.PlaneBody.SideFirePosition);
        gameActive = false;
        dontSlowTime = 1;
        // A stored choice replaces the one carried over in the static field; without a stored one,
        // that field keeps its value.
        if (Store.HasKey("ControlType")) controlType = Store.GetInt("ControlType");
    }

    void ReadBounds()
    {
        if (boundUpLeft == null || boundDownRight == null) return;
        var ul = boundUpLeft.Transform.Position;
        var dr = boundDownRight.Transform.Position;
        boundLeft = ul.X;
        boundUp = ul.Y;
        boundRight = dr.X;
        boundDown = dr.Y;
    }

    protected override void Update()
    {
        // Read again each frame, so boundUp and boundDown follow their markers if these move. The
        // sideways limits from Start do not change with them.
        ReadBounds();
        HandleBackKey();
        // a touch that began on a screen button belongs to the screen, not to the plane
        if (!World.Ui.TouchStartedOnButton)
        {
            // The frame of the press only sets the reference; movement begins with the next held
            // frame, which then has a point to measure from.
            if (Input.TouchDown) TouchPressed();
            else if (Input.TouchHeld && gameActive && normalTime && !LessonHoldsThePlane) MoveOrHold();
            else if (Input.TouchUp) TouchReleased();
        }
        if (Input.QuickFire > 0) QuickFireByKey(Input.QuickFire);
        // Comes last so that a press or weapon in this frame already decides whether the guns
        // fire.
        ScheduleFire();
    }

    /// <summary>
    /// Runs after Update, so it uses the offsets of this frame's movement.
    /// </summary>
    protected override void LateUpdate() => FollowWithCamera();

    /// <summary>Begins the run: music, scrolling, guns.</summary>
    public void StartPlaying()
    {
        ResetCoordinates();
        SoundManager.Instance?.Play_GameplayMusic();
        gameActive = true;
        GameManager.canMove = true;
        var clouds = SceneObject.Find(ObjectNames.Stage.ShopAndClouds);
        if (clouds != null)
        {
            if (clouds.ChildCount > 0) clouds.GetChild(0).GetComponent<Animation>()?.Play();
            // The two seconds leave time for the clip started above.
            SceneObject.Destroy(clouds, 2f);
        }
        isShooting = true;
        PopUpHandler.popupType = 0;
        Invoke(CanSlowTime, 0.5f);
    }

    /// <summary>
    /// Restores the flags that let a held finger steer, but leaves Time.TimeScale as it is.
    /// </summary>
    public void ForceGameActive()
    {
        gameActive = true;
        normalTime = true;
        menuIsActive = false;
    }

    public bool ReturnGameActive() => gameActive;
    public bool ReturnNormalTime() => normalTime;
    public bool ReturnMenuIsActive() => menuIsActive;
    public int ReturnDontSlowTime() => dontSlowTime;

    public void CanSlowTime()
    {
        // Clears only 1, so a call that arrives late does not lift a block set with another value.
        if (dontSlowTime == 1) dontSlowTime = 0;
    }

    /// <summary>
    /// Sets the flag alone; the game's speed is not touched.
    /// </summary>
    public void NormalTime2() => normalTime = true;

    public void StartCircleDissapear() => SceneObject.Find(ObjectNames.Stage.StartCircleHolder)?.SetActive(false);
}
