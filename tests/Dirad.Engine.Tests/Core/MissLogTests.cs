/*
 * Repeats the same hits and misses three times while listening to the log, then compares the kept
 * lines with a fixed list, so a second report of one name or a report of a hit fails the test.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class MissLogTests
{
    /// <summary>
    /// Matched as parts of a line: "StarHold" also catches the line that ends in "StarHolder", and
    /// "PowerUp_He" fits the misspelt name as well as the registered one, so a hit logged by
    /// mistake would show up.
    /// </summary>
    static readonly string[] Mine = ["StarHold", "Canvas/Missing", "PowerUp_He", "Language_xx"];
    // the names are this test's own, so lines other tests log beside it do not count

    [Fact]
    public void A_failed_find_or_load_is_logged_once_per_name_and_a_hit_not_at_all()
    {
        using var world = new World();
        var holder = new SceneObject("StarHolder");
        new SceneObject("AnimationHolder", holder);
        world.Resources.Register("Collectables/PowerUp_Health", () => new SceneObject("PowerUp_Health"));
        var lines = new List<string>();
        void Keep(string line) => lines.Add(line);
        // The event is static and outlives this world, so the finally below takes the handler off
        // even when an assertion fails.
        Log.LineWritten += Keep;
        try
        {
            for (int i = 0; i < 3; i++)
            {
                Assert.NotNull(SceneObject.Find("StarHolder"));
                Assert.Null(SceneObject.Find("StarHoldr"));
                Assert.Null(SceneObject.Find("Canvas/Missing", includeInactive: true));
                Assert.NotNull(holder.Find("AnimationHolder"));
                Assert.Null(holder.Find("AnimationHolder/Star"));
                Assert.NotNull(world.Resources.Load("Collectables/PowerUp_Health"));
                Assert.Null(world.Resources.Load("Collectables/PowerUp_Helth"));
                Assert.Null(world.Resources.LoadAsset<TextAsset>("xmls/inGameText/Language_xx"));
            }
        }
        finally { Log.LineWritten -= Keep; }

        Assert.Equal(
        [
            "Find: no object \"StarHoldr\" in the loaded scenes",
            "Find: no object \"Canvas/Missing\" in the loaded scenes",
            "Find: no \"AnimationHolder/Star\" under \"StarHolder\"",
            "Load: nothing registered at \"Collectables/PowerUp_Helth\"",
            "Load: nothing registered at \"xmls/inGameText/Language_xx\"",
        ], lines.Where(l => Mine.Any(l.Contains)));
        // Failed loads are not in this list, and a search under an object is recorded by its path
        // alone, without the name of the object searched.
        Assert.Equal(["StarHoldr", "Canvas/Missing", "AnimationHolder/Star"], world.Misses.MissedObjects);
    }
}
