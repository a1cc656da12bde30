using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Autopilot;

/// <summary>
/// The pilot's errand after each game over: back in the main menu it goes to the hangar, scrolls
/// the cheapest upgrade its stars pay for into view, buys it (through the explanation first, the
/// first time), and comes back out. The screens' answers ask it what it likes.
/// </summary>
internal sealed class HangarShopping
{
    bool errand;
    bool sawGameOver;
    int levelsBefore = -1;
    Shop? shop;
    ScrollView? list;
    readonly Button?[] rows = new Button?[ShopUpgrades.All.Length];

    public void SceneLoaded()
    {
        shop = World.Current.FirstAwake<Shop>();
        list = null;
        Array.Clear(rows);
        // a game over remembered through RESTARTs sends the pilot shopping once it is back in the menu
        if (shop == null) return;
        list = SceneObject.Find(ObjectNames.Menu.ScrollView, includeInactive: true)?.GetComponent<ScrollView>();
        for (int k = 0; k < rows.Length; k++)
            rows[k] = SceneObject.Find($"Upgrade{ShopUpgrades.All[k].Name}Button", includeInactive: true)?.GetComponent<Button>();
        errand = sawGameOver;
        sawGameOver = false;
        levelsBefore = Levels();
    }

    /// <summary>Looks at the world once a step: a game over starts the errand, a level bought ends it.</summary>
    public void Observe(SessionTally tally)
    {
        if (shop == null)
        {
            if (PopUpHandler.popupType == GameOverScreen) sawGameOver = true;
            return;
        }
        if (!errand) return;
        if (Levels() > levelsBefore)
        {
            errand = false;
            tally.UpgradeBought();
        }
        else if (Cheapest() < 0) errand = false;
    }

    const int GameOverScreen = 4;

    int Levels()
    {
        if (shop == null) return 0;
        int sum = 0;
        for (int k = 0; k < rows.Length; k++) sum += shop.LevelOf(k);
        return sum;
    }

    /// <summary>The affordable upgrade with the lowest price, or −1.</summary>
    int Cheapest()
    {
        if (shop == null) return -1;
        int best = -1, bestPrice = int.MaxValue;
        foreach (var up in ShopUpgrades.All)
            if (up.PriceAt(shop.LevelOf(up.Number)) is int price && price <= Shop.stars && price < bestPrice)
                (best, bestPrice) = (up.Number, price);
        return best;
    }

    bool InHangar => shop != null && MenuManager.popupType == 2 && shop.GameObject.GetComponent<Menu>() is { IsOpen: true };

    /// <summary>Where the cheapest row's button lies against the list's window: −1 below it, 0 inside, 1 above.</summary>
    int RowPlace()
    {
        int k = Cheapest();
        if (k < 0 || list == null || rows[k] is not { } button) return 0;
        var view = list.ViewportWorldBounds();
        float y = button.Transform.Position.Y, margin = 60;
        return y < view.Y + margin ? -1 : y > view.Y + view.Height - margin ? 1 : 0;
    }

    // ---- what the answers like ----

    public float GoShopping() => errand && shop != null && MenuManager.popupType == 1 && Cheapest() >= 0 ? 1 : 0;
    public float StartARun() => GoShopping() > 0 ? 0 : 1;
    public float Buy(int k) => errand && InHangar && Cheapest() == k && RowPlace() == 0 ? 1 : 0;
    public float ScrollDown() => errand && InHangar && RowPlace() < 0 ? 1 : 0;
    public float ScrollUp() => errand && InHangar && RowPlace() > 0 ? 1 : 0;
    public float Leave() => InHangar && !errand ? 1 : 0;
    public float BuyExplained() => errand && MenuManager.popupType == 3 ? 1 : 0;
    public float CloseExplanation() => !errand && MenuManager.popupType == 3 ? 1 : 0;
}
