using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The story comic after the tutorial: a tap anywhere shows the skip text, a tap on it fades out
/// to the main menu. A tap counts only when the finger goes up on what it went down on. Keys and
/// pads press the skip text's own button, and the back key skips at once.
/// </summary>
public sealed class ComicScene : Component
{
    /// <summary>How far ahead of the camera a tap looks for something to hit.</summary>
    const float TapReach = 35f;

    public string clickedItem = "";
    public string releasedItem = "";

    Camera? mainCamera;
    bool leaving;

    protected override void Start()
    {
        SoundManager.soundOn = 1;
        mainCamera = Camera.Main;
    }

    protected override void Update()
    {
        if (Input.BackReleased) Skip();
        if (Input.TouchDown) clickedItem = ItemUnderTouch();
        if (!Input.TouchUp) return;
        releasedItem = ItemUnderTouch();
        if (releasedItem.Length == 0 || releasedItem != clickedItem) return;

        if (releasedItem == ObjectNames.Comic.MainCamera) RevealSkipText();
        else if (releasedItem == ObjectNames.Comic.SkipText) Skip();
    }

    /// <summary>Leaves the comic for the main menu, once.</summary>
    public void Skip()
    {
        if (leaving) return;
        leaving = true;
        StartSequence(FadeToMainScene(mainCamera?.GameObject));
    }

    void RevealSkipText()
    {
        var camera = mainCamera?.GameObject;
        if (camera == null) return;
        SwitchColliderOff(camera);
        camera.Find(ObjectNames.Comic.SkipText)?.SetActive(true);
    }

    /// <summary>
    /// The comic's ending, by the skip text or by the comic's own last event: the music fades,
    /// taps stop counting, the screen goes black and the main menu follows a second later.
    /// </summary>
    public static IEnumerator<Wait> FadeToMainScene(SceneObject? camera)
    {
        SoundManager_ComicScene.Instance?.Stop_ComicMusic();
        SwitchColliderOff(camera);
        SwitchColliderOff(camera?.Find(ObjectNames.Comic.SkipText));
        camera?.Find(ObjectNames.Comic.BlackBackground)?.GetComponent<Animation>()?.Play();
        yield return Wait.Seconds(1f);
        Scenes.Load("MainScene");
    }

    string ItemUnderTouch() =>
        mainCamera != null ? Physics.PickAt(mainCamera, Input.TouchPosition, TapReach)?.GameObject.Name ?? "" : "";

    static void SwitchColliderOff(SceneObject? o)
    {
        var collider = o?.GetComponent<Collider>();
        if (collider != null) collider.Enabled = false;
    }
}
