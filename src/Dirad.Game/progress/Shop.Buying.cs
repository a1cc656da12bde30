using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The buy buttons of the twelve rows and the explanation pop-up that comes first for all but health.</summary>
public sealed partial class Shop
{
    [RuntimeOnly] SceneObject? explanationPopUp;

    public void UpgradeHealth() => Upgrade(ShopUpgrades.Health);
    public void UpgradeArmor() => Upgrade(ShopUpgrades.Armor);
    public void UpgradeMainGun() => Upgrade(ShopUpgrades.MainGun);
    public void UpgradeWingGun() => Upgrade(ShopUpgrades.WingGun);
    public void UpgradeSideGun() => Upgrade(ShopUpgrades.SideGun);
    public void UpgradeMagnet() => Upgrade(ShopUpgrades.Magnet);
    public void UpgradeShield() => Upgrade(ShopUpgrades.Shield);
    public void UpgradeDoubleStars() => Upgrade(ShopUpgrades.DoubleStars);
    public void UpgradeBomb() => Upgrade(ShopUpgrades.Bomb);
    public void UpgradeTesla() => Upgrade(ShopUpgrades.Tesla);
    public void UpgradeLaser() => Upgrade(ShopUpgrades.Laser);
    public void UpgradeBlades() => Upgrade(ShopUpgrades.Blades);

    /// <summary>
    /// A row's buy button: an upgrade not yet explained opens its pop-up whatever the balance;
    /// otherwise the balance buys the next level or the hangar shakes its star counter.
    /// </summary>
    public void Upgrade(int k)
    {
        int level = LevelOf(k);
        if (ShopUpgrades.All[k].PriceAt(level) is not int price) return; // at the top: nothing to buy
        if (k >= 1 && upgradesStatesInfo[k] == "0")
        {
            SetClickedUpgrade(k);
            ShowExplanationPopUp();
        }
        else if (price <= stars) Buy(k, price);
        else NotEnoughStars();
    }

    void Buy(int k, int price)
    {
        SoundManager.Instance?.Play_UpgradePlane();
        stars -= price;
        ShowStars();
        int level = ++LevelOf(k);
        MarkLevelReached(level);
        ShowPrice(k);
        rows[k].ShowMarks(level);
        SetColorStateShop();
        SavePlaneState();
        ShopNotificationClass.numberNotification = ShopNotification();
        GrowPlanePicture(k, level);
    }

    static void MarkLevelReached(int level)
    {
        string key = "UpgradeLevel" + level;
        if (!Store.HasKey(key)) Store.SetInt(key, level);
    }

    void NotEnoughStars()
    {
        SceneObject.Find(ObjectNames.Menu.ShopHeader, includeInactive: true)?.GetComponent<Animator>()?.Play(ClipNames.HangarNoStars);
        SoundManager.Instance?.Play_NotEnoughStars();
    }

    /// <summary>Fills the pop-up with upgrade <paramref name="number"/>'s title, text, picture and price.</summary>
    public void SetClickedUpgrade(int number)
    {
        clickedUpgrade = number;
        if (number < 1 || number >= ShopUpgrades.All.Length) return;
        var up = ShopUpgrades.All[number];
        SetText("UpgradeTitleText", up.Title);
        SetText("UpgradeDescriptionText", up.Description);
        var price = up.PriceAt(LevelOf(number));
        SetText("UpgradePriceText", price?.ToString() ?? "FULL");
        var buy = SceneObject.Find(ObjectNames.Menu.BuyFromInfoButton, includeInactive: true);
        if (buy?.GetComponent<Button>() is { } button) button.Interactable = price != null;
        // green as the row's own buy button when the balance pays for it, grey when not
        if (buy?.GetComponent<Image>() is { } face) face.Color = Affordable(number) ? Green : Grey;
        var picture = SceneObject.Find(ObjectNames.Menu.ExplanationImage, includeInactive: true)?.GetComponent<Image>();
        var reference = SceneObject.Find(ObjectNames.Menu.ReferenceImageExplanation + up.Name, includeInactive: true)?.GetComponent<Image>();
        if (picture != null && reference != null) picture.Sprite = reference.Sprite;
    }

    static void SetText(string name, string text)
    {
        var label = SceneObject.Find(name, includeInactive: true)?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }

    public void ShowExplanationPopUp()
    {
        SoundManager.Instance?.Play_ButtonClick();
        PlayPopUp(forwards: true);
        MenuManager.popupType = 3;
    }

    public void HideExplanationPopUp()
    {
        SoundManager.Instance?.Play_ButtonClick();
        PlayPopUp(forwards: false);
        MenuManager.popupType = 2;
    }

    void PlayPopUp(bool forwards)
    {
        var animation = explanationPopUp?.GetComponent<Animation>();
        if (animation == null) return;
        var state = animation.GetState(ClipNames.ExplanationPopUpArrival);
        if (state == null) return;
        if (!state.IsPlaying) state.Time = forwards ? 0 : state.Length;
        state.Speed = forwards ? 1 : -1;
        animation.Play(ClipNames.ExplanationPopUpArrival);
    }

    /// <summary>The pop-up's buy button: the price it shows, and from now on the row buys straight away.</summary>
    public void BuyFromInfoScreen()
    {
        var label = SceneObject.Find(ObjectNames.Menu.UpgradePriceText, includeInactive: true)?.GetComponent<Label>();
        if (label == null || !int.TryParse(label.Text, out int price)) return; // "FULL": nothing to buy
        if (clickedUpgrade < 1 || clickedUpgrade >= ShopUpgrades.All.Length) return;
        if (stars < price)
        {
            NotEnoughStars();
            return;
        }
        upgradesStatesInfo[clickedUpgrade] = "1";
        SaveExplanationStates();
        rows[clickedUpgrade].HideBadge();
        Upgrade(clickedUpgrade);
        HideExplanationPopUp();
    }
}
