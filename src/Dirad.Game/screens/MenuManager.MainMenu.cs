using Dirad.Engine;

namespace Dirad.Game;

/// <summary>What the main menu shows as it opens: the best score, the hangar's badge and the logo flying in.</summary>
public partial class MenuManager
{
    void FirstShowOfMainMenu()
    {
        var best = SceneObject.Find(ObjectNames.Menu.BestScore, includeInactive: true);
        if (!ProgressRecords.TryLoadMain(out var main) || main.HighScore < 1) best?.SetActive(false);
        else SetLabel("BestScoreText", main.HighScore.ToString());
        ShowAvailablePurchases();
        if (ShopNotificationClass.numberNotification > 0)
            SceneObject.Find(ObjectNames.Menu.ButtonShop, includeInactive: true)?.GetComponent<Animation>()?.Play();
    }

    /// <summary>The count of affordable upgrades on the hangar button.</summary>
    public static void ShowAvailablePurchases() => SetLabel("AvailablePurchases", ShopNotificationClass.numberNotification.ToString());

    static void PlayLogoArrival()
    {
        var holder = SceneObject.Find(ObjectNames.Menu.LogoHolder, includeInactive: true);
        if (holder == null || holder.ChildCount == 0) return;
        holder.GetChild(0).GetComponent<Animator>()?.Play(ClipNames.LogoArriving);
    }

    void OpenHangar()
    {
        // the header sits inside the hangar's content, not at the screen's top: found from the scene
        var label = SceneObject.Find(ObjectNames.Menu.ShopStarsText, includeInactive: true)?.GetComponent<Label>();
        if (label != null) label.SetNumber(Shop.stars);
        if (Store.GetInt("TutorialCompleted", 0) != 1) return;
        Store.SetInt("TutorialCompleted", 2);
        Store.Save();
        Invoke(SenseiExplane, 0.5f);
    }

    void OpenFreeCoins(Menu menu)
    {
        var label = menu.GameObject.Find(ObjectNames.Menu.FreeCoinsStarsText)?.GetComponent<Label>();
        if (label != null) label.SetNumber(Shop.stars);
        menu.GetComponent<FreeCoins>()?.ResetWatchVideoObjects();
    }

    /// <summary>The sensei explains the hangar, once, the first time it opens after the tutorial.</summary>
    public void SenseiExplane()
    {
        var sensei = SceneObject.Find(ObjectNames.Stage.BossInterface, includeInactive: true);
        if (sensei == null) return;
        sensei.SetActive(true);
        sensei.GetComponent<Animation>()?.Play();
        sensei.Find(ObjectNames.Menu.BlackBackground)?.SetActive(true);
    }

    static void SetLabel(string name, string text)
    {
        var label = SceneObject.Find(name, includeInactive: true)?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }
}
