using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// A reward once a calendar day on a six-day cycle: stars on days 1 to 5, on day 6 super weapons
/// of an unlocked kind (or 1000 stars while none is unlocked). Coming back the next day moves
/// the cycle on, missing a day starts it again, and the time of leaving is kept for the next visit.
/// </summary>
public sealed class DailyRewards : Component
{
    public static readonly int[] DailyRewardAmount = [0, 100, 200, 300, 400, 500, 1000];
    public static int LevelReward;
    public const int MaxSixDayCount = 4;

    public int sixDayCount;
    public bool rewardCompleted;
    [RuntimeOnly] public List<int> availableSixthReward = [];
    [RuntimeOnly] public Label? moneyText;
    [RuntimeOnly] public DateTime quitTime;
    public DailyVisit visit;

    static readonly string[] SixthRewardPictures = ["ReferenceStars", "ReferenceBlades", "ReferenceBomb", "ReferenceLaser", "ReferenceTesla"];

    protected override void Start()
    {
        int stored = Store.GetInt("SixDayCount", 0);
        sixDayCount = !Store.HasKey("SixDayCount") ? 1 : stored < MaxSixDayCount ? stored + 1 : stored;
        // while no super weapon is unlocked day 6 pays stars, and its tile says how many
        FillSixthRewardKinds();
        SetText("Day6Holder/AnimationHolder/RewardText", availableSixthReward[0] == 0 ? DailyRewardAmount[6].ToString() : sixDayCount + "x");
        moneyText = SceneObject.Find(ObjectNames.Menu.DailyRewardStarsText, includeInactive: true)?.GetComponent<Label>();
        if (moneyText != null) moneyText.SetNumber(Shop.stars);
        var today = App.LocalNow;
        LevelReward = Store.GetInt("LevelReward", 0);
        if (!LeaveTime.TryRead(out quitTime))
        {
            LevelReward = 0;
            Store.SetInt("LevelReward", LevelReward);
            Store.Save();
            visit = DailyVisit.SameDay;
            return;
        }
        visit = DailyCalendar.Classify(quitTime, today);
        if (visit == DailyVisit.SameDay) return;
        LevelReward = visit == DailyVisit.NextDay && LevelReward <= 5 ? LevelReward + 1 : 1;
        Panel()?.Play(ClipNames.DailyRewardArrival);
        var day = SceneObject.Find($"Day{LevelReward}Holder/AnimationHolder", includeInactive: true);
        var picture = day?.Find(ObjectNames.Parts.DailyRewardImage)?.GetComponent<Image>();
        if (picture != null) picture.Color = Color.White;
        day?.GetComponent<Animation>()?.Play();
        Store.SetInt("LevelReward", LevelReward);
        Store.Save();
    }

    /// <summary>Whether this visit shows the reward panel.</summary>
    public bool RewardDue => visit != DailyVisit.SameDay;

    /// <summary>The panel is up and its reward not taken yet.</summary>
    public bool Waiting => RewardDue && !rewardCompleted;

    static Animation? Panel() => SceneObject.Find(ObjectNames.Menu.DailyReward, includeInactive: true)?.GetComponent<Animation>();

    public void Collect()
    {
        if (LevelReward == 6) TakeSixthReward();
        else TakeReward();
    }

    public void TakeReward()
    {
        if (rewardCompleted || !RewardDue || LevelReward < 1 || LevelReward > 5) return;
        int amount = DailyRewardAmount[LevelReward];
        StartSequence(StarCountUp.Run(moneyText, amount, AfterCount));
        Shop.stars += amount;
        Shop.SaveMainRecord();
        Store.Save();
        rewardCompleted = true;
    }

    public void TakeSixthReward()
    {
        // nothing is due on a visit the same day, whatever calls for it
        if (rewardCompleted || !RewardDue) return;
        rewardCompleted = true;
        FillSixthRewardKinds();
        int kind = availableSixthReward[Rng.Range(0, availableSixthReward.Count)];
        var picture = SceneObject.Find(ObjectNames.Menu.DailyRewardPowerUp, includeInactive: true)?.GetComponent<Image>();
        var reference = SceneObject.Find(SixthRewardPictures[kind], includeInactive: true)?.GetComponent<Image>();
        if (picture != null && reference != null) picture.Sprite = reference.Sprite;
        switch (kind)
        {
            case 1: Shop.bladesNumber += sixDayCount; break;
            case 2: Shop.bombNumber += sixDayCount; break;
            case 3: Shop.laserNumber += sixDayCount; break;
            case 4: Shop.teslaNumber += sixDayCount; break;
        }
        if (kind == 0)
        {
            SetText("SixDayCountText", DailyRewardAmount[6] + "x");
            StartSequence(StarCountUp.Run(moneyText, DailyRewardAmount[6], AfterCount));
            Shop.stars += DailyRewardAmount[6];
        }
        else
        {
            SetText("SixDayCountText", sixDayCount + "x");
            Invoke(Depart, 2f);
        }
        Shop.SaveMainRecord();
        Store.SetInt("SixDayCount", sixDayCount);
        Store.Save();
        SceneObject.Find(ObjectNames.Menu.DailyRewardCollect, includeInactive: true)?.GetComponent<Animation>()?.Play();
    }

    /// <summary>The kinds day 6 can pay: the unlocked super weapons (1 blades, 2 bomb, 3 laser, 4 tesla), else 0, stars.</summary>
    void FillSixthRewardKinds()
    {
        availableSixthReward.Clear();
        if (Shop.currentStateBlades > 0) availableSixthReward.Add(1);
        if (Shop.currentStateBomb > 0) availableSixthReward.Add(2);
        if (Shop.currentStateLaser > 0) availableSixthReward.Add(3);
        if (Shop.currentStateTesla > 0) availableSixthReward.Add(4);
        if (availableSixthReward.Count == 0) availableSixthReward.Add(0);
    }

    IEnumerator<Wait> AfterCount()
    {
        if (moneyText != null) moneyText.SetNumber(Shop.stars);
        yield return Wait.Seconds(0.2f);
        var shop = SceneObject.Find(ObjectNames.Stage.Canvas, includeInactive: true)?.Find(ObjectNames.Menu.ShopMenu)?.GetComponent<Shop>();
        if (shop != null) ShopNotificationClass.numberNotification = shop.ShopNotification();
        shop?.SetColorStateShop();
        MenuManager.ShowAvailablePurchases();
        Depart();
    }

    public void Depart() => Panel()?.Play(ClipNames.DailyRewardDeparting);

    public override void OnApplicationPause(bool paused)
    {
        if (paused) RecordLeave();
    }

    public override void OnApplicationQuit()
    {
        // the leave makes the next launch today's second visit, which pays nothing: a reward left
        // on the panel would be lost, so it is paid as the game closes
        if (Waiting) Collect();
        RecordLeave();
    }

    static void RecordLeave()
    {
        LeaveTime.Record();
        Store.Save();
    }

    static void SetText(string path, string text)
    {
        var label = SceneObject.Find(path, includeInactive: true)?.GetComponent<Label>();
        if (label != null) label.Text = text;
    }
}
