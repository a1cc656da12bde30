using Dirad.Engine;

namespace Dirad.Game;

/// <summary>The scene objects of one hangar row, found by the upgrade's name: price, level marks, buy button, name plate and notice badge.</summary>
internal readonly struct ShopRow
{
    readonly Label? price;
    readonly SceneObject? priceStar, marks;
    readonly Button? button;
    readonly Image? buttonImage, plus, namePlate;
    readonly SceneObject? badge;

    ShopRow(Label? price, SceneObject? priceStar, SceneObject? marks, Button? button, Image? buttonImage, Image? plus, Image? namePlate, SceneObject? badge)
    {
        this.price = price;
        this.priceStar = priceStar;
        this.marks = marks;
        this.button = button;
        this.buttonImage = buttonImage;
        this.plus = plus;
        this.namePlate = namePlate;
        this.badge = badge;
    }

    public static ShopRow Find(string name, int k)
    {
        string holder = $"Upgrade{name}Holder";
        static SceneObject? At(string path) => SceneObject.Find(path, includeInactive: true);
        var list = At("ScollingHolder");
        // the badge sits at child 1 of the row's child 1; health has none
        SceneObject? badge = null;
        if (k >= 1 && list != null && list.ChildCount > k)
        {
            var row = list.GetChild(k);
            if (row.ChildCount > 1 && row.GetChild(1).ChildCount > 1) badge = row.GetChild(1).GetChild(1);
        }
        return new ShopRow(
            At($"{holder}/HeaderAndScaleHolder/Price")?.GetComponent<Label>(),
            At($"{holder}/HeaderAndScaleHolder/PriceStar"),
            At($"{holder}/HeaderAndScaleHolder/State"),
            At($"Upgrade{name}Button")?.GetComponent<Button>(),
            At($"{holder}/Upgrade{name}Button")?.GetComponent<Image>(),
            At($"{holder}/Upgrade{name}Button/BuyPlus")?.GetComponent<Image>(),
            At($"{holder}/UpgradeNameHolder")?.GetComponent<Image>(),
            badge);
    }

    /// <summary>The next price, or "FULL" at the top level with the button switched off and no star: nothing costs anything.</summary>
    public void ShowPrice(int? next)
    {
        if (price != null) price.Text = next is int p ? p.ToString() : "FULL";
        priceStar?.SetActive(next != null);
        if (button != null && next == null) button.Interactable = false;
    }

    /// <summary>The first <paramref name="level"/> of the ten marks.</summary>
    public void ShowMarks(int level)
    {
        if (marks == null) return;
        for (int i = 0; i < marks.ChildCount; i++) marks.GetChild(i).SetActive(i < level);
    }

    public void Tint(bool affordable)
    {
        var face = affordable ? Shop.Green : Shop.Grey;
        if (buttonImage != null) buttonImage.Color = face;
        if (plus != null) plus.Color = face;
        if (namePlate != null) namePlate.Color = affordable ? Shop.Blue : Color.White;
    }

    public void HideBadge() => badge?.SetActive(false);
}
