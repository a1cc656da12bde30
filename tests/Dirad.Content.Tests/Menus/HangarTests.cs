/*
 * Checks the upgrade shop from end to end: what a purchase costs, when it is refused, what it
 * stores and how rows, pop-up, badge and plane show it. Tests start from a save with chosen stars,
 * levels and explained flags, open the hangar and tap its buttons, then compare the shop's fields
 * with the labels and the store. A row whose explained entry is still 0 opens a pop-up before it
 * sells, except health, which sells at once. MenuManager.popupType tells the layers apart: 2 is
 * the open hangar, 3 the explanation over it.
 */
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

/// <summary>
/// The tests write to statics such as Shop.stars, so they must stay in the one collection that
/// keeps them from running side by side with other menu tests.
/// </summary>
[Collection("Game state")]
public class HangarTests
{
    /// <summary>
    /// One level for all twelve upgrades, so a test need not know the order of the record.
    /// </summary>
    static UpgradeRecord AllAt(int level) => new(level, level, level, level, level, level, level, level, level, level, level, level);

    [Fact]
    public void A_fresh_installation_saves_the_defaults_and_every_row_but_health_opens_its_explanation_first()
    {
        using var menu = new MenuScene();
        Assert.True(ProgressRecords.TryLoadUpgrades(out var levels));
        // The empty store has already been filled by loading the scene: twelve levels at zero, and
        // one "0#" entry for each upgrade to say that its explanation has not been bought from
        // yet.
        Assert.Equal(default, levels);
        Assert.Equal(string.Concat(Enumerable.Repeat("0#", 12)), menu.Store.GetString(Shop.StatesKey));
        // Far more than the 200 that armour costs, so when the balance is unchanged at the end it
        // is the pop-up that held the purchase back, not a lack of stars.
        Shop.stars = 5000;
        menu.OpenHangar();
        // the first opening after the tutorial: the sensei explains, and a tap closes him
        Assert.True(At("BossHealthArmorScoreHolder/AnimationHolder").ActiveSelf);
        // Saved() writes this same 2, which is why tests that start from a save meet no sensei and
        // need no tap on the black background.
        Assert.Equal(2, menu.Store.GetInt("TutorialCompleted"));
        menu.Tap("BlackBackground");
        Assert.False(At("BossHealthArmorScoreHolder/AnimationHolder").ActiveSelf);

        menu.Tap("UpgradeArmorButton");
        Assert.Equal(3, MenuManager.popupType);
        Assert.Equal(0, menu.Shop.currentStateArmor);
        Assert.Equal("Armor", Text("UpgradeTitleText"));
        Assert.Equal("Plane body protection.\n\nUpgrade to increase endurance (resistance against attack).", Text("UpgradeDescriptionText"));
        Assert.Equal("200", Text("UpgradePriceText"));
        Assert.Equal(5000, Shop.stars);
    }

    [Theory]
    [InlineData(ShopUpgrades.MainGun, "MAIN GUN", null)]
    [InlineData(ShopUpgrades.DoubleStars, "DOUBLE STARS", "Automatic activation when collected")]
    [InlineData(ShopUpgrades.Blades, "BLADES", "Manual activation")]
    public void The_explanation_shows_its_title_in_capitals_and_how_it_is_set_off_in_the_note_blue_from_the_texts_as_written(int k, string title, string? note)
    {
        using var menu = new MenuScene();
        menu.OpenHangar();
        menu.Tap("BlackBackground");
        var up = ShopUpgrades.All[k];
        // Tap presses at the button's place on screen, so a row further down must be scrolled into
        // view first.
        menu.ShowRow(k);
        menu.Tap($"Upgrade{up.Name}Button");
        Assert.Equal(3, MenuManager.popupType);

        // Text keeps the string as written, marks included, while Runs holds the pieces as drawn.
        // The capitals and the note's colour can therefore be seen only in the runs.
        var titleLabel = At("UpgradeTitleText").GetComponent<Label>()!;
        var description = At("UpgradeDescriptionText").GetComponent<Label>()!;
        Assert.Equal((up.Title, up.Description), (titleLabel.Text, description.Text));
        Assert.Equal(title, string.Concat(titleLabel.Runs.Select(r => r.Text)));
        var marked = description.Runs.Where(r => r.Color != null).ToList();
        if (note == null) Assert.Empty(marked);
        else Assert.Equal(new TextRun(note, ScreenKit.Note), Assert.Single(marked));
        // The runs joined together must give the description without its marks, so that colouring
        // the note neither drops nor repeats a word.
        Assert.Equal(RichText.Strip(up.Description), string.Concat(description.Runs.Select(r => r.Text)));
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void The_explanations_buy_button_is_green_as_its_rows_when_the_balance_pays_and_grey_when_not(int stars, bool affordable)
    {
        // Armour's first level costs 200, so the two cases sit on either side of the price: 199 is
        // one short and 200 just pays.
        using var menu = new MenuScene(Saved(stars: stars));
        menu.OpenHangar();
        menu.Tap("UpgradeArmorButton");
        Assert.Equal(3, MenuManager.popupType);
        var row = At("UpgradeArmorHolder/UpgradeArmorButton").GetComponent<Image>()!.Color;
        Assert.Equal(affordable ? Shop.Green : Shop.Grey, row);
        Assert.Equal(row, At(ObjectNames.Menu.BuyFromInfoButton).GetComponent<Image>()!.Color);
    }

    [Theory]
    [InlineData(FocusMove.Down)]
    [InlineData(FocusMove.Next)]
    public void Keys_walk_the_upgrade_rows_one_after_another_and_the_scroll_arrows_never_take_the_focus(FocusMove move)
    {
        using var menu = new MenuScene(Saved(stars: 0));
        menu.OpenHangar();
        var keys = menu.Finger;
        var walked = new List<string>();
        // Fourteen presses cover the whole walk: one for the back button, twelve for the rows and
        // one more to show the wrap, which lands on health and not on the back button.
        for (int i = 0; i < 14; i++)
        {
            // a tap of the key: one step of the focus (the first only shows it, on the back button)
            if (move == FocusMove.Down) keys.Steer(0, -1);
            else keys.Focus(move);
            menu.Step();
            // Letting go and stepping on makes each pass a separate press, so the focus moves one
            // row per pass.
            keys.Steer(0, 0);
            menu.Step(2);
            walked.Add(menu.World.Ui.Focus.Focused?.GameObject.Name ?? "none");
        }

        // past the last row the focus wraps round to the top of the list
        Assert.Equal(["HangarBackButton", .. ShopUpgrades.All.Select(u => $"Upgrade{u.Name}Button"), "UpgradeHealthButton"], walked);
    }

    [Fact]
    public void Health_buys_straight_away_and_an_exact_balance_is_enough()
    {
        using var menu = new MenuScene(Saved(stars: 200));
        menu.OpenHangar();
        menu.Tap("UpgradeHealthButton");
        Assert.Equal(1, menu.Shop.currentStateHealth);
        Assert.Equal(0, Shop.stars);
        Assert.Equal("0", Text("StarsNumberShopText"));
        // The row now quotes the next level: the first cost all 200 stars, the second costs 350.
        // Below, child 0 of the scale is lit for level 1 and child 1 still waits for level 2.
        Assert.Equal("350", Text("UpgradeHealthHolder/HeaderAndScaleHolder/Price"));
        Assert.True(At("UpgradeHealthHolder/HeaderAndScaleHolder/State").GetChild(0).ActiveSelf);
        Assert.False(At("UpgradeHealthHolder/HeaderAndScaleHolder/State").GetChild(1).ActiveSelf);
        Assert.True(ProgressRecords.TryLoadUpgrades(out var up) && up.Health == 1);
        Assert.True(ProgressRecords.TryLoadMain(out var main) && main.Stars == 0);
        // The key names the level reached and holds the same number: 1 here, and 10 under
        // "UpgradeLevel10" in the test of the last level.
        Assert.Equal(1, menu.Store.GetInt("UpgradeLevel1"));

        // one star short: refused with the counter's shake, nothing spent
        Shop.stars = 349;
        menu.Tap("UpgradeHealthButton");
        Assert.Equal(1, menu.Shop.currentStateHealth);
        Assert.Equal(349, Shop.stars);
        Assert.Equal("HangarNoStars", At("HeaderShop/AnimationHolder").GetComponent<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void Buying_from_the_explanation_needs_the_stars_then_hides_the_badge_and_stores_its_entry()
    {
        using var menu = new MenuScene(Saved(stars: 100));
        menu.OpenHangar();
        menu.ShowRow(ShopUpgrades.Laser);
        // The list's children follow the order of the ShopUpgrades indexes, so the constant finds
        // the row; the badge lies two levels beneath it.
        var badge = At("ScollingHolder").GetChild(ShopUpgrades.Laser).GetChild(1).GetChild(1);
        Assert.True(badge.ActiveSelf);

        menu.Tap("UpgradeLaserButton");
        menu.WaitSeconds(0.5f);
        menu.Tap("BuyFromInfoButton");
        Assert.Equal(3, MenuManager.popupType);
        // With 100 stars the purchase is refused and leaves everything as it was: the pop-up stays
        // open, the entry stays "0" and the level stays 0.
        Assert.Equal("0", menu.Shop.upgradesStatesInfo[ShopUpgrades.Laser]);
        Assert.Equal(0, Shop.currentStateLaser);

        Shop.stars = 500;
        menu.Tap("BuyFromInfoButton");
        Assert.Equal(1, Shop.currentStateLaser);
        // The first laser level takes exactly the 500 stars. The purchase also closes the pop-up,
        // so popupType drops from 3 to 2.
        Assert.Equal(0, Shop.stars);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(2, MenuManager.popupType);
        // Only the laser's entry, the eleventh, has turned to 1; the other rows will still explain
        // themselves first.
        Assert.Equal("0#0#0#0#0#0#0#0#0#0#1#0#", menu.Store.GetString(Shop.StatesKey));

        // from now on the row buys without the pop-up
        Shop.stars = 750;
        menu.WaitSeconds(0.5f);
        menu.Tap("UpgradeLaserButton");
        Assert.Equal(2, Shop.currentStateLaser);
        Assert.Equal(2, MenuManager.popupType);
    }

    [Fact]
    public void The_tenth_level_shows_FULL_switches_the_button_off_and_greys_the_row()
    {
        // Every row starts one level below the top and already explained, so a single tap buys the
        // tenth level without a pop-up.
        using var menu = new MenuScene(Saved(stars: 10000, levels: AllAt(9), explained: AllExplained));
        menu.OpenHangar();
        Assert.Equal(Shop.Green, At("UpgradeWingGunHolder/UpgradeWingGunButton/BuyPlus").GetComponent<Image>()!.Color);
        menu.Tap("UpgradeWingGunButton");
        Assert.Equal(10, menu.Shop.currentStateWingGun);
        // 10000 less the tenth level's price of 7700.
        Assert.Equal(2300, Shop.stars);
        Assert.Equal("FULL", Text("UpgradeWingGunHolder/HeaderAndScaleHolder/Price"));
        Assert.False(At("UpgradeWingGunHolder/HeaderAndScaleHolder/PriceStar").ActiveSelf);
        // Armour is still at level 9, so its star stays: only the row that is full loses it.
        Assert.True(At("UpgradeArmorHolder/HeaderAndScaleHolder/PriceStar").ActiveSelf);
        Assert.False(At("UpgradeWingGunButton").GetComponent<Button>()!.Interactable);
        Assert.Equal(Shop.Grey, At("UpgradeWingGunHolder/UpgradeWingGunButton").GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, At("UpgradeWingGunHolder/UpgradeNameHolder").GetComponent<Image>()!.Color);
        Assert.Equal(10, menu.Store.GetInt("UpgradeLevel10"));

        menu.Tap("UpgradeWingGunButton");
        // A tap on the full row must not charge a second time.
        Assert.Equal(2300, Shop.stars);
    }

    [Fact]
    public void The_arrows_scroll_the_list_a_step_at_a_time_and_the_sensei_speaks_only_once()
    {
        using var menu = new MenuScene();
        menu.OpenHangar();
        // The store is new, so the sensei is up and has to be dismissed before the arrows can be
        // tried.
        menu.Tap("BlackBackground");
        var list = At("ScollingHolder").Transform;
        float top = list.LocalPosition.Y;
        menu.Tap("ScrollDownButton");
        menu.Step(2);
        float down = list.LocalPosition.Y;
        Assert.True(down > top, "the list moves up to show rows further down");
        menu.Tap("ScrollUpButton");
        menu.Step(2);
        // Here the last argument is a tolerance, not a number of decimals: the list may rest up to
        // half a unit from where it began.
        Assert.Equal(top, list.LocalPosition.Y, 0.5f);

        menu.Tap("HangarBackButton");
        menu.OpenHangar();
        Assert.False(At("BossHealthArmorScoreHolder/AnimationHolder").ActiveSelf);
    }

    /// <summary>
    /// The counts add up as the balance passes each price: 3 upgrades at 150, 5 more by 200, 3 more
    /// by 599 and the bomb at 600. The balances 149 and 599 are one star short of a price. At level
    /// 10 nothing is left to buy, so even a million stars give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 149, 0)]
    [InlineData(0, 150, 3)]   // magnet, shield and double stars
    [InlineData(0, 200, 8)]   // and health, armour and the three guns
    [InlineData(0, 599, 11)]  // all but the bomb
    [InlineData(0, 600, 12)]
    [InlineData(10, 1_000_000, 0)]
    public void The_count_of_affordable_upgrades_reaches_the_main_menu_badge(int level, int stars, int expected)
    {
        using var menu = new MenuScene(Saved(stars, AllAt(level)));
        Assert.Equal(expected, ShopNotificationClass.numberNotification);
        Assert.Equal(expected.ToString(), Text("AvailablePurchases"));
        Assert.Equal(expected > 0, At("ButtonShop/AnimationHolder").GetComponent<Animation>()!.IsPlaying());
    }

    [Fact]
    public void The_plane_in_the_hangar_wears_its_armour_and_guns_and_a_purchase_that_changes_a_look_shows_it()
    {
        // The levels are chosen so that one purchase of armour and one of the main gun are each
        // enough to change how the plane looks.
        using var menu = new MenuScene(Saved(stars: 10000, levels: new UpgradeRecord(0, 7, 3, 0, 8, 0, 0, 0, 0, 0, 0, 0), explained: AllExplained));
        var plane = At("DiradPlane");
        Assert.True(plane.GetChild(1).ActiveSelf);
        Assert.False(plane.GetChild(0).ActiveSelf);
        Assert.False(At("WingGun").GetComponent<Image>()!.Enabled);
        // The reference objects carry the sprite of each look, so comparing sprites tells which
        // one the gun is wearing.
        Assert.Equal(At("MainGun/GunLvl1Reference").GetComponent<Image>()!.Sprite, At("MainGun").GetComponent<Image>()!.Sprite);
        Assert.Equal(At("SideGun/GunLvl3Reference").GetComponent<Image>()!.Sprite, At("SideGun").GetComponent<Image>()!.Sprite);

        menu.OpenHangar();
        menu.Tap("UpgradeArmorButton");
        Assert.True(plane.GetChild(2).ActiveSelf);
        // The new armour must replace the old one, not be drawn over it.
        Assert.False(plane.GetChild(1).ActiveSelf);
        Assert.True(At("ArmorParticles").GetComponent<ParticleEmitter>()!.IsAlive);
        menu.Tap("UpgradeMainGunButton");
        Assert.Equal(At("MainGun/GunLvl2Reference").GetComponent<Image>()!.Sprite, At("MainGun").GetComponent<Image>()!.Sprite);
    }
}
