/*
 * Checks that a Label given a number through SetNumber reads the same as one given the equivalent
 * string, through its characters, text and runs. The other tests switch one label between numbers
 * and text, copy it, and measure the memory that repeated SetNumber calls allocate.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

public class NumberLabelTests
{
    /// <summary>
    /// long.MinValue is the edge case: its magnitude is one more than long.MaxValue, so it can't be
    /// negated within a long.
    /// </summary>
    [Theory]
    [InlineData(0, "", "0")]
    [InlineData(1234567, "", "1234567")]
    [InlineData(-42, "", "-42")]
    [InlineData(long.MaxValue, "SCORE: ", "SCORE: 9223372036854775807")]
    [InlineData(long.MinValue, "", "-9223372036854775808")]
    public void A_number_reads_and_shows_as_its_text_would(long value, string prefix, string expected)
    {
        using var t = new TestWorld();
        var label = new SceneObject("L").AddComponent<Label>();
        label.SetNumber(value, prefix);
        Assert.True(label.ShowsNumber);
        Assert.Equal(expected, label.NumberChars.ToString());
        Assert.Equal(expected, label.Text);
        Assert.Equal(expected, label.PlainText);
        Assert.Equal(expected, Assert.Single(label.Runs).Text);
    }

    [Fact]
    public void Text_and_numbers_take_turns_and_a_copy_shows_the_same()
    {
        using var t = new TestWorld();
        var label = new SceneObject("L").AddComponent<Label>();
        label.SetNumber(5, "SCORE: ");
        label.Text = "<color=#FF0000>GAME</color> OVER";
        Assert.False(label.ShowsNumber);
        Assert.Equal(2, label.Runs.Count);
        label.SetNumber(17);
        Assert.Equal("17", label.Runs[0].Text);
        // the same number again after a read, and a shorter one after a longer one
        label.SetNumber(17);
        label.SetNumber(123456);
        label.SetNumber(9);
        var copy = SceneObject.Instantiate(label.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Label>()!;
        // Changes the source after copying, so the copy must hold its own 9, with no digits left
        // over from 123456.
        label.SetNumber(10);
        Assert.Equal("9", copy.Text);
        Assert.Equal("10", label.Text);
        label.Text = "10";
        Assert.Equal("10", label.Text);
    }

    [Fact]
    public void A_counter_changing_makes_no_new_text()
    {
        using var t = new TestWorld();
        var label = new SceneObject("L").AddComponent<Label>();
        // This first call comes before the measurement, so one-off costs aren't counted.
        label.SetNumber(1, "SCORE: ");
        long last = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The last i is 2 + 71×7 = 499, which gives 499 × 1001 = 499499; the numbers grow from
        // four digits to six while being measured.
        for (int i = 2; i < 500; i += 7) label.SetNumber(last = i * 1001L, "SCORE: ");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Text is read only after the allocation check, so making a string here can't affect the
        // count.
        Assert.Equal("SCORE: 499499", label.Text);
        Assert.Equal(499499, last);
    }
}
