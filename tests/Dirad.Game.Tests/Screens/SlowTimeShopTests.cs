/*
 * Exercises the weapon shop of the slow-time screen: buying with stars, using what is owned,
 * pickups and the hint line. Tests set stars, counts or levels in DiradPlane's static fields, open
 * the screen, call a Buy or Use method on PopUpHandler, then compare counts, labels, sprites and
 * speed. Buying keeps the screen open, while a successful use returns to play at 1.4. Levels
 * decide which rows show, and the run must have started before the use buttons appear.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class SlowTimeShopTests
{
    /// <summary>
    /// The colour of a use button whose weapon is owned; with none left the button is plain white.
    /// </summary>
    static readonly Color UseActive = new(0.92941f, 0.93333f, 0f, 1f);

    public static TheoryData<string, int> Prices => new() { { "Tesla", 400 }, { "Laser", 400 }, { "Blades", 200 }, { "Bomb", 600 } };

    /// <summary>
    /// Reads the owned count by name. Bomb is the fallback, so a misspelt name would silently
    /// report bombs.
    /// </summary>
    static int Count(string weapon) => weapon switch
    {
        "Tesla" => DiradPlane.teslaWeaponNumber,
        "Laser" => DiradPlane.laserWeaponNumber,
        "Blades" => DiradPlane.bladesWeaponNumber,
        _ => DiradPlane.bombWeaponNumber,
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Stars_equal_to_the_price_buy_one_and_light_its_use_button(string weapon, int price)
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        // The balance equals the price exactly, the lowest that must succeed, and it leaves 0
        // stars.
        DiradPlane.stars = price;
        f.PopUps.ShowSlowTimeScreen();
        Assert.Same(f.PopUps.GreenButton!.Sprite, ScreensFixture.RowPart(weapon, "ButtonBuy").GetComponent<Image>()!.Sprite);
        Assert.Equal(price.ToString(), ScreensFixture.Text(weapon + "WeaponPriceText"));

        // Calls the method by name, for example BuyTesla, so one test body serves the four
        // weapons.
        f.PopUps.SendMessage("Buy" + weapon);
        Assert.Equal(1, Count(weapon));
        Assert.Equal(0, DiradPlane.stars);
        Assert.Equal("1", ScreensFixture.Text(weapon + "NumberText"));
        Assert.Equal("0", ScreensFixture.Text("StarsNumberTextInSlowScreen"));
        Assert.Equal(UseActive, ScreensFixture.RowPart(weapon, "ButtonUse").GetComponent<Image>()!.Color);
        // With the stars spent a second one is out of reach, so the buy button turns gray without
        // the screen being reopened.
        Assert.Same(f.PopUps.GrayButton!.Sprite, ScreensFixture.RowPart(weapon, "ButtonBuy").GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void One_star_short_buys_nothing_and_shakes_the_star_counter(string weapon, int price)
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        // For Tesla this is 399 against a price of 400: the button is gray from the start and
        // pressing it must change nothing but the counter's animation.
        DiradPlane.stars = price - 1;
        f.PopUps.ShowSlowTimeScreen();
        Assert.Same(f.PopUps.GrayButton!.Sprite, ScreensFixture.RowPart(weapon, "ButtonBuy").GetComponent<Image>()!.Sprite);

        f.PopUps.SendMessage("Buy" + weapon);
        Assert.Equal(0, Count(weapon));
        Assert.Equal(price - 1, DiradPlane.stars);
        Assert.Equal("StarsCounterGamePlayScale", ScreensFixture.StateAt("StarsCounterHolder/Counter"));
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void Using_the_last_one_sets_it_off_at_full_speed_and_turns_its_button_white(string weapon, int price)
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        DiradPlane.stars = price;
        // Buying works with the shop closed too; the screen opened afterwards shows the count of
        // 1.
        f.PopUps.SendMessage("Buy" + weapon);
        // The slow speed is set by hand so that the 1.4 checked below can only come from using the
        // weapon.
        Time.TimeScale = 0.1f;
        f.PopUps.ShowSlowTimeScreen();

        f.PopUps.SendMessage("Use" + weapon);
        Assert.Equal(0, Count(weapon));
        Assert.Equal("0", ScreensFixture.Text(weapon + "NumberText"));
        Assert.Equal(Color.White, ScreensFixture.RowPart(weapon, "ButtonUse").GetComponent<Image>()!.Color);
        Assert.Equal(1.4f, Time.TimeScale);
        Assert.Equal(0, PopUpHandler.popupType);
        Assert.Equal(1, f.Plane.Plane.dontSlowTime); // a weapon is running
        // Using a weapon closes the shop and puts the resume overlay back.
        Assert.Same(f.PopUps.resume, f.Menus.CurrentMenu);
    }

    [Fact]
    public void Using_with_none_owned_shakes_the_row_and_leaves_slow_time()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        Time.TimeScale = 0.1f;
        f.PopUps.ShowSlowTimeScreen();
        f.PopUps.UseBomb();
        Assert.Equal("BuyButtonGamePlayScale", ScreensFixture.StateAt("PowerUpBombHolder/Row"));
        // A refused use changes neither speed nor screen: the player stays in the shop and may buy
        // one instead.
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.Same(f.PopUps.slowTimeMenu, f.Menus.CurrentMenu);
    }

    [Fact]
    public void A_pickup_fires_its_weapon_without_using_an_owned_one()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        DiradPlane.laserWeaponNumber = 2;
        Time.TimeScale = 0.1f;
        f.PopUps.UseLaserPickup();
        // The weapon runs and full speed returns, yet both owned lasers remain, unlike with
        // UseLaser, which takes one.
        Assert.Equal(2, DiradPlane.laserWeaponNumber);
        Assert.Equal(1.4f, Time.TimeScale);
        Assert.Equal(1, f.Plane.Plane.dontSlowTime);
    }

    [Fact]
    public void Before_the_start_only_unlocked_weapons_show_and_only_to_buy_then_the_use_buttons_come_half_a_second_after_the_start()
    {
        using var f = new ScreensFixture();
        // The level is lowered after the scene was built, so the row can only disappear if opening
        // the screen reads the levels again.
        DiradPlane.laserLvl = 0;
        f.PopUps.ShowSlowTimeScreen();
        Assert.False(ScreensFixture.At("PowerUpLaserHolder").ActiveSelf);
        // Before the start there is nothing to fire at, so an unlocked row offers buying alone,
        // and the title and stage banner stay hidden.
        Assert.False(ScreensFixture.RowPart("Tesla", "ButtonUse").ActiveSelf);
        Assert.True(ScreensFixture.RowPart("Tesla", "ButtonBuy").ActiveSelf);
        Assert.False(ScreensFixture.At("SlowTimeScreen/AnimationHolder/Title").ActiveSelf);
        Assert.False(ScreensFixture.At("SlowTimeScreen/AnimationHolder/StageBanner").ActiveSelf);

        // Type 5 stands for the time before play. Resume sets gameStarted at once but keeps this
        // type until its delay has passed.
        PopUpHandler.popupType = 5;
        f.PopUps.Resume();
        Assert.True(PopUpHandler.gameStarted);
        // Ten frames are about 0.23 game seconds at 60 frames a second and speed 1.4, too few for
        // the change.
        f.Step(10);
        Assert.Equal(5, PopUpHandler.popupType);
        f.Step(30); // 0.5 s at 1.4
        Assert.Equal(0, PopUpHandler.popupType);
        Assert.True(ScreensFixture.RowPart("Tesla", "ButtonUse").ActiveSelf);
        Assert.True(ScreensFixture.At("SlowTimeScreen/AnimationHolder/StageBanner").ActiveSelf);
    }

    [Fact]
    public void With_no_weapon_unlocked_the_star_counter_is_hidden()
    {
        using var f = new ScreensFixture(weaponLevel: 0);
        // This holds without opening the shop, so the counter is hidden while the scene starts up.
        Assert.False(ScreensFixture.At("StarsCounterHolder").ActiveSelf);
    }

    [Theory]
    // unlocked level, weapons owned → what the line under the title tells the player
    [InlineData(0, 0, "pickup")]
    [InlineData(1, 0, "Buy")]
    [InlineData(1, 2, "USE")]
    public void The_slow_time_line_says_where_weapons_come_from_how_to_buy_one_or_how_to_fire_one(int level, int owned, string says)
    {
        using var f = new ScreensFixture(weaponLevel: level);
        f.StartPlay();
        // The laser stands for the weapons in general; the other counts are left as the fixture
        // set them.
        DiradPlane.laserWeaponNumber = owned;
        f.PopUps.ShowSlowTimeScreen();
        // The comparison respects case, so the words must appear in the hint as written in the
        // table.
        Assert.Contains(says, ScreensFixture.Text("SlowTimeHint"));
        Assert.Equal(level > 0, ScreensFixture.At("PowerUpLaserHolder").ActiveSelf);
    }

    [Fact]
    public void Buying_the_first_weapon_turns_the_line_to_firing_it_and_using_the_last_turns_it_back()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        // Exactly the price of one Blades, so after using it the player owns nothing and the hint
        // must speak of buying again.
        DiradPlane.stars = 200;
        f.PopUps.ShowSlowTimeScreen();
        Assert.Contains("Buy", ScreensFixture.Text("SlowTimeHint"));
        f.PopUps.BuyBlades();
        Assert.Contains("USE", ScreensFixture.Text("SlowTimeHint"));
        f.PopUps.UseBlades();
        // The hint is rewritten by the use itself, although the shop has just closed.
        Assert.Contains("Buy", ScreensFixture.Text("SlowTimeHint"));
    }
}
