using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// One screen: a full-screen panel that opens and closes through its animator's boolean
/// "IsOpen". A closed screen takes no touches, so nothing hidden catches the finger meant for
/// the plane.
/// </summary>
public sealed class Menu : Component
{
    [RuntimeOnly] public Animator? _animtor;
    [RuntimeOnly] public FadeGroup? _cancvasGroup;

    protected override void Awake()
    {
        _animtor = GetComponent<Animator>();
        _cancvasGroup = GetComponent<FadeGroup>();
    }

    public bool IsOpen
    {
        get => _animtor?.GetBool("IsOpen") ?? false;
        set
        {
            _animtor?.SetBool("IsOpen", value);
            if (_cancvasGroup != null) _cancvasGroup.Interactable = value;
        }
    }

    /// <summary>Switches the screen's own object off (the end of its closing clip calls it).</summary>
    public void ResetObject() => GameObject.SetActive(false);

    public void LoadScene(string levelName)
    {
        if (levelName.Length > 0) Scenes.Load(levelName);
    }

    // scene loads already take effect at the end of the frame
    public void LoadSceneAsync(string levelName) => LoadScene(levelName);

    public void DisableObject(string name)
    {
        var o = SceneObject.Find(name);
        if (o != null && o.ActiveSelf) o.SetActive(false);
    }
}
