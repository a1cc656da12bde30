using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The free-stars screen: stars for a rewarded video, and for visiting one of the two pages. A
/// visit pays when the game is next sent to the background (as opening the page in the browser
/// does), once per tap.
/// </summary>
public sealed class FreeCoins : Component
{
    public const string PendingKey = "otisaoDaLajkuje";

    public static int followUsReward;
    public static int watchVideoReward;
    /// <summary>The page being visited.</summary>
    public static string IDstranice = "";
    /// <summary>A page visit waits for its reward.</summary>
    public static bool otisaoDaLajkuje;

    string stranica = "";
    bool leftApp;

    static ServiceSettings Settings => ServiceSettings.Current;

    SceneObject? watchVideoText => GameObject.Find(ObjectNames.Menu.WatchVideoText);
    SceneObject? videoNotAvailable => GameObject.Find(ObjectNames.Menu.VideoNotAvailable);

    /// <summary>True while the game is away for a page it opened.</summary>
    public bool LeftApp => leftApp;

    protected override void Start()
    {
        var value = GameObject.Find(ObjectNames.Menu.WatchVideoReward)?.GetComponent<Label>();
        if (value != null) value.SetNumber(watchVideoReward);
        // with ads off no video is ever there, and a page without a link cannot be visited
        GameObject.Find(ObjectNames.Menu.WatchVideo)?.SetActive(Settings.adsEnabled);
        GameObject.Find(ObjectNames.Menu.PageDirad)?.SetActive(Settings.diradPageLink.Length > 0);
        GameObject.Find(ObjectNames.Menu.PageHalvorix)?.SetActive(Settings.halvorixPageLink.Length > 0);
    }

    public void CheckWatchVideo()
    {
        SoundManager.Instance?.Play_ButtonClick();
        AdsManager.Instance?.IsVideoRewardAvailable();
    }

    public void WatchVideoAvailableCallback(bool available)
    {
        if (available)
        {
            AdsManager.Instance?.ShowVideoReward(0);
            return;
        }
        watchVideoText?.SetActive(false);
        videoNotAvailable?.SetActive(true);
    }

    /// <summary>The video was watched to its end.</summary>
    public void WatchVideoReward(string reward) => GiveReward(watchVideoReward);

    /// <summary>The menu opens the screen: the watch-video text again, not the not-available one.</summary>
    public void ResetWatchVideoObjects()
    {
        watchVideoText?.SetActive(true);
        videoNotAvailable?.SetActive(false);
    }

    public void GiveFreeCoins50000() => GiveReward(50000);

    public void OpenPageDirad() => OpenPage(Settings.diradPageId, Settings.diradPageLink, "Dirad");

    public void OpenPageHalvorix() => OpenPage(Settings.halvorixPageId, Settings.halvorixPageLink, "Halvorix");

    /// <summary>How long a page's card says that the connection failed.</summary>
    public const float NoConnectionSeconds = 2.5f;

    static string PageRow(string shortName) => shortName == "Dirad" ? ObjectNames.Menu.PageDirad : ObjectNames.Menu.PageHalvorix;

    void OpenPage(string pageId, string link, string shortName)
    {
        SoundManager.Instance?.Play_ButtonClick();
        IDstranice = pageId;
        StartSequence(otvaranjeStranice(link, shortName));
    }

    IEnumerator<Wait> otvaranjeStranice(string link, string shortName)
    {
        leftApp = false;
        stranica = shortName;
        var test = WebRequest.Get(Settings.connectionTestAddress, TimeSpan.FromSeconds(Math.Max(1, Settings.webTimeoutSeconds)));
        yield return WebRequest.Finished(test);

        otisaoDaLajkuje = true;
        Store.SetInt(PendingKey, followUsReward);
        Store.SetString("IDstranice", IDstranice);
        Store.SetString("stranica", stranica);
        Store.Save();

        if (!test.Result.Ok)
        {
            Log.Detail($"The page {shortName} is not opened: {test.Result.Error}");
            // the player hears why nothing opened; the reward still waits for the next pause
            var note = SceneObject.Find(PageRow(shortName) + "/" + ObjectNames.Menu.PageNoConnection, includeInactive: true);
            note?.SetActive(true);
            yield return Wait.RealSeconds(NoConnectionSeconds);
            note?.SetActive(false);
            yield break;
        }
        // the desktop has no social network application: the page opens in the browser
        App.OpenUrl(link);
        Store.SetInt("Like" + stranica, 1);
        Store.Save();
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            leftApp = false;
            return;
        }
        if (!otisaoDaLajkuje) return;
        leftApp = true;
        otisaoDaLajkuje = false;
        GiveReward(Store.GetInt(PendingKey, 0));
        Store.DeleteKey(PendingKey);
        Store.DeleteKey("IDstranice");
        Store.DeleteKey("stranica");
        Store.SetInt("Like" + stranica, 1);
        Store.Save();
    }

    public void GiveReward(int amount)
    {
        Shop.stars = (int)Math.Min((long)Shop.stars + amount, int.MaxValue);
        Shop.SaveMainRecord();
        Store.Save();
        StartSequence(MoneyCounter(amount));
    }

    IEnumerator<Wait> MoneyCounter(int amount)
    {
        var shop = SceneObject.Find(ObjectNames.Stage.Canvas, includeInactive: true)?.Find(ObjectNames.Menu.ShopMenu)?.GetComponent<Shop>();
        if (shop != null) ShopNotificationClass.numberNotification = shop.ShopNotification();
        MenuManager.ShowAvailablePurchases();
        var label = GameObject.Find(ObjectNames.Menu.FreeCoinsStarsText)?.GetComponent<Label>();
        return StarCountUp.Run(label, amount, () => ShowBalance(label));
    }

    static IEnumerator<Wait> ShowBalance(Label? label)
    {
        if (label != null) label.SetNumber(Shop.stars);
        yield break;
    }
}
