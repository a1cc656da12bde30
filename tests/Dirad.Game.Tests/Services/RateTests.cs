/*
 * Checks when the rating prompt appears and what a rating does. Launch seeds the store with a
 * launch count, and the world then builds the prompt's objects, whose Rate component decides
 * whether to show. The static Rate.ratePresent tells whether the prompt is up. Sharing one store
 * between launches is how a test plays the same player coming back.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

public class RateTests
{
    /// <summary>The prompt's holder with its panel (the clips it plays) and its five lit stars.</summary>
    static void BuildPrompt()
    {
        var holder = new SceneObject("RateHolder");
        var panel = new SceneObject("AnimationHolder", holder).AddComponent<Animation>();
        // The clips must wait until the prompt plays them.
        panel.PlayAutomatically = false;
        foreach (var name in new[] { "DailyRewardArrival", "DailyRewardDeparting" }) panel.Clips.Add(new AnimationClip(name) { Length = 0.3f });
        var stars = new SceneObject("StarsHolder", new SceneObject("RateStarsHolder", panel.GameObject));
        // The stars start inactive, so the ones active later were lit by the rating.
        for (int n = 1; n <= 5; n++) new SceneObject("Star" + n, stars).SetActive(false);
        // Added last, when the panel and stars beneath the holder already exist for it to find.
        holder.AddComponent<Rate>();
    }

    static ServiceWorld Launch(int launches, int alreadyRated = 0, MemoryKeyValueStore? store = null)
    {
        store ??= new MemoryKeyValueStore();
        store.SetInt("appStartedNumber", launches);
        // Zero is not written, so a store passed in keeps whatever an earlier launch recorded
        // there.
        if (alreadyRated != 0) store.SetInt("alreadyRated", alreadyRated);
        return new ServiceWorld(s => s.storeDetailsLink = "https://store.example/details?id=", build: BuildPrompt, ads: false, store: store);
    }

    static Rate Prompt => ServiceWorld.At("RateHolder").GetComponent<Rate>()!;

    /// <summary>
    /// Launch 6 shows the prompt and puts the count back to 0. Launch 5 leaves it at 5, and a
    /// player who has already rated keeps 6 with no prompt.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, 5)]
    [InlineData(6, 0, true, 0)]
    [InlineData(9, 0, true, 0)]
    [InlineData(6, 1, false, 6)]
    public void The_prompt_shows_from_the_sixth_launch_until_rated_and_resets_the_count(int launches, int rated, bool shows, int countAfter)
    {
        using var w = Launch(launches, rated);
        Assert.Equal(shows, Rate.ratePresent);
        Assert.Equal(countAfter, w.Store.GetInt("appStartedNumber", -1));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Good_ratings_open_the_store_page_from_the_settings(int stars, bool opensStore)
    {
        using var w = Launch(6);
        Prompt.RateClicked(stars);
        Prompt.RateClicked(1); // only the first tap counts
        // Lets the prompt finish its steps before the result is read.
        w.Step(90);
        // A rating of 3 must light Star1 to Star3 and leave the other two dark, even though a tap
        // on 1 followed.
        for (int n = 1; n <= 5; n++) Assert.Equal(n <= stars, ServiceWorld.At("Star" + n).ActiveSelf);
        Assert.False(Rate.ratePresent);
        // Three stars open nothing; four or five open the link from the settings with the
        // application's identifier added to the end.
        Assert.Equal(opensStore ? ["https://store.example/details?id=" + w.World.App.Identifier] : [], w.Platform.OpenedUrls);
        // Holds for the low rating too, so a player who gave 3 stars also counts as having rated.
        Assert.Equal(1, w.Store.GetInt("alreadyRated", 0));
    }

    [Fact]
    public void After_no_thanks_the_prompt_never_shows_again()
    {
        var store = new MemoryKeyValueStore();
        using (var w = Launch(6, store: store))
        {
            Prompt.NoThanks();
            Assert.False(Rate.ratePresent);
        }
        for (int launch = 0; launch < 2; launch++)
        {
            // Launch sets the count to 6 again, which would otherwise show the prompt, so the
            // refusal must have outlasted the first world.
            using var again = Launch(6, store: store);
            Assert.False(Rate.ratePresent);
        }
    }
}
