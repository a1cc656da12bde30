using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// What the two ways of starting a run from the map share: the price of a stage and its payment,
/// the boss levels it starts with, the star count-down on the map's counter and the draw of the
/// game scene.
/// </summary>
public static class CheckpointRun
{
    public const int PriceStep = 200;
    public const int GameSceneCount = 7;
    public const string CounterPath = "StarsNumberCheckpointText";

    /// <summary>Stage 1 is free; each later stage costs 200 more.</summary>
    public static int Price(int stage) => PriceStep * (stage - 1);

    /// <summary>The boss level of every kind for a start at this stage.</summary>
    public static int UniformBossLevel(int stage) => stage <= 3 ? 1 : stage <= 6 ? 2 : 3;

    /// <summary>The plane, ship and tank boss levels climbing one kind at a time.</summary>
    public static (int plane, int ship, int tank) StaggeredBossLevels(int stage) => Math.Clamp(stage, 1, 7) switch
    {
        1 => (1, 1, 1),
        2 => (2, 1, 1),
        3 => (2, 2, 1),
        4 => (2, 2, 2),
        5 => (3, 2, 2),
        6 => (3, 3, 2),
        _ => (3, 3, 3),
    };

    public static void ShakeCounter() =>
        SceneObject.Find(ObjectNames.Menu.StarsCheckpoint, includeInactive: true)?.GetComponent<Animator>()?.Play(ClipNames.HangarNoStars);

    /// <summary>
    /// A paid start's first steps, the same from either way in: the click, then with the stars to
    /// pay, the play counted, the count-down begun on <paramref name="host"/> and the balance saved.
    /// Short of stars the counter shakes and nothing starts: false.
    /// </summary>
    public static bool Pay(Component host, int startingStage, int plays)
    {
        SoundManager.Instance?.Play_ButtonClick();
        int price = Price(startingStage);
        if (Shop.stars < price)
        {
            ShakeCounter();
            return false;
        }
        CountPlay(plays);
        host.StartSequence(CountDownAndStart(price));
        Shop.SaveMainRecord();
        Store.Save();
        return true;
    }

    /// <summary>Counts the map's balance down by the price, saves it, closes the curtain and loads a game scene.</summary>
    public static IEnumerator<Wait> CountDownAndStart(int price)
    {
        var label = SceneObject.Find(CounterPath, includeInactive: true)?.GetComponent<Label>();
        int target = (label != null && int.TryParse(label.Text, out var shown) ? shown : Shop.stars) - price;
        return StarCountUp.Run(label, -price, () => Finish(label, target));
    }

    static IEnumerator<Wait> Finish(Label? label, int target)
    {
        Shop.stars = target;
        if (label != null) label.SetNumber(target);
        Shop.SaveMainRecord();
        Store.Save();
        SceneObject.Find(ObjectNames.Menu.LoadingCurtain, includeInactive: true)?.GetComponent<Animation>()?.Play(ClipNames.LoadingArrival);
        LeaveTime.Record();
        Store.Save();
        SoundManager.Instance?.Play_DoorClosing();
        int scene = DrawGameScene();
        SoundManager.Instance?.Stop_MenuMusic();
        yield return Wait.Seconds(2f);
        Scenes.Load(scene);
    }

    /// <summary>
    /// Takes a game scene from the bag: the first bag holds 2 to 7 (a checkpoint start never
    /// begins in the first stage's scene); each later one all seven but the scene running.
    /// </summary>
    public static int DrawGameScene()
    {
        if (PlayButton.levels == null)
        {
            PlayButton.minimalLevel = 2;
            PlayButton.levels = [];
            for (int n = PlayButton.minimalLevel; n <= GameSceneCount; n++) PlayButton.levels.Add(n);
        }
        else if (PlayButton.levels.Count == 0)
        {
            PlayButton.minimalLevel = 1;
            for (int n = PlayButton.minimalLevel; n <= GameSceneCount; n++)
                if (n != Scenes.ActiveBuildIndex) PlayButton.levels.Add(n);
        }
        int at = Rng.Range(0, PlayButton.levels.Count);
        int scene = PlayButton.levels[at];
        PlayButton.levels.RemoveAt(at);
        return scene;
    }

    /// <summary>Counts one more run started under "NumOfPlays" and flushes.</summary>
    public static void CountPlay(int plays)
    {
        Store.SetInt("NumOfPlays", plays);
        Store.Save();
    }
}
