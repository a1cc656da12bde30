/*
 * Checks how progress is turned into text and read back. The encode and decode methods work on
 * strings alone, while the load and stage methods go through the store of the current world, which
 * those tests create first. Three outcomes are kept apart: text that doesn't decode counts as
 * absent and is set aside under another key, values that decode but are out of range are corrected
 * and logged, and a stage that disagrees with its check copies reads as 1.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Progress;

public class ProgressRecordsTests
{
    /// <summary>
    /// Six values in the order stars, best score and the four weapon counts. The row with
    /// int.MaxValue checks that adding an offset at the top of the range is undone exactly.
    /// </summary>
    public static TheoryData<int[]> MainValues => new()
    {
        new[] { 0, 0, 0, 0, 0, 0 },
        new[] { 10, 10, 10, 10, 10, 10 },
        new[] { int.MaxValue, 2_000_000_000, 3, 1, 0, 7 },
        new[] { 1, 73518, 900, 0, 2749, 5 }, // stars + offset is negative: written with a minus sign
    };

    [Theory]
    [MemberData(nameof(MainValues))]
    public void The_main_record_round_trips_exactly(int[] v)
    {
        var r = new MainRecord(v[0], v[1], v[2], v[3], v[4], v[5]);
        var text = ProgressRecords.EncodeMain(r);
        // Five separators mean six fields.
        Assert.Equal(5, text.Count(c => c == '#'));
        Assert.DoesNotContain(" ", text);
        Assert.True(ProgressRecords.TryDecodeMain(text, out var back));
        Assert.Equal(r, back);
    }

    [Fact]
    public void A_sum_below_zero_is_written_with_a_leading_minus()
    {
        var text = ProgressRecords.EncodeMain(new MainRecord(0, 0, 0, 0, 0, 0));
        Assert.StartsWith("-", text);
        // The first field can't be 0 and no field may have leading zeros; only the five later ones
        // may be a plain 0.
        Assert.Matches(@"^-?[1-9]\d*(#-?[1-9]\d*|#0){5}$", text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(5)]
    public void The_upgrade_record_round_trips_exactly(int level)
    {
        // The fields in between hold 1 to 10, all different, so two swapped ones would break the
        // equality.
        var r = new UpgradeRecord(level, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, level);
        Assert.True(ProgressRecords.TryDecodeUpgrades(ProgressRecords.EncodeUpgrades(r), out var back));
        Assert.Equal(r, back);
    }

    /// <summary>
    /// The rows cover too few fields, letters, a fraction in the last field, empty text and a
    /// number too large even for 64 bits.
    /// </summary>
    [Theory]
    [InlineData("1#2#3")]
    [InlineData("a#b#c#d#e#f")]
    [InlineData("1#2#3#4#5#1.5")]
    [InlineData("")]
    [InlineData("99999999999999999999#0#0#0#0#0")]
    public void A_corrupt_main_record_does_not_decode(string text) =>
        Assert.False(ProgressRecords.TryDecodeMain(text, out _));

    [Fact]
    public void A_corrupt_record_reads_as_absent_and_its_text_is_kept()
    {
        using var world = new World();
        Store.SetString(ProgressRecords.MainKey, "12#oops");
        // The load changes the store: it removes the unreadable text from its key and keeps it
        // under the suffixed one.
        Assert.False(ProgressRecords.TryLoadMain(out _));
        Assert.False(Store.HasKey(ProgressRecords.MainKey));
        Assert.Equal("12#oops", Store.GetString(ProgressRecords.MainKey + ProgressRecords.CorruptSuffix));
    }

    [Fact]
    public void The_stage_reads_1_when_absent_or_tampered_and_back_when_written_whole()
    {
        using var world = new World();
        Assert.Equal(1, ProgressRecords.ReadMaxStage());
        ProgressRecords.WriteMaxStage(7);
        Assert.Equal(7, ProgressRecords.ReadMaxStage());
        // Neither check key may show the plain stage in this way, and the two must differ from
        // each other, so one copied number can't serve for all three.
        Assert.NotEqual(7, Store.GetInt(ProgressRecords.StageCheckKey1));
        Assert.NotEqual(Store.GetInt(ProgressRecords.StageCheckKey1), Store.GetInt(ProgressRecords.StageCheckKey2));

        Store.SetInt(ProgressRecords.StageKey, 30); // edited alone
        Assert.Equal(1, ProgressRecords.ReadMaxStage());
        Assert.Equal(30, Store.GetInt(ProgressRecords.StageKey)); // a failed read repairs nothing
    }

    // A tampered record can hold values that decode but that play cannot have.
    [Theory]
    [InlineData(new[] { -5, 100, 1, 2, 3, 4 }, new[] { 0, 100, 1, 2, 3, 4 }, "stars -5 read as 0")]
    [InlineData(new[] { 10, -1, 1, 2, 3, 4 }, new[] { 10, 0, 1, 2, 3, 4 }, "best score -1 read as 0")]
    [InlineData(new[] { 10, 100, 1, 2, 3, -2147483648 }, new[] { 10, 100, 1, 2, 3, 0 }, "bombs -2147483648 read as 0")]
    public void Negative_counts_in_the_main_record_read_as_zero_with_a_log_line_and_the_text_kept(int[] stored, int[] read, string line)
    {
        using var world = new World();
        using var log = new LogLines();
        // Encoding doesn't correct negative values, so they reach the store and it is the load
        // that has to deal with them.
        var text = ProgressRecords.EncodeMain(MainRecord.From(stored));
        Store.SetString(ProgressRecords.MainKey, text);

        // True, unlike for text that can't be decoded: the record counts as present, with only the
        // negative value replaced by 0.
        Assert.True(ProgressRecords.TryLoadMain(out var record));

        Assert.Equal(MainRecord.From(read), record);
        Assert.Equal(text, Store.GetString(ProgressRecords.MainKey + ProgressRecords.CorruptSuffix));
        Assert.True(log.Any(ProgressRecords.MainKey, line), string.Join("\n", log.All));
    }

    [Theory]
    [InlineData(11, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(-1, 0)]
    public void An_upgrade_level_outside_0_to_10_reads_as_the_nearest_with_a_log_line(int stored, int read)
    {
        using var world = new World();
        using var log = new LogLines();
        // The level is saved as given and brought into 0 to 10 on reading: 11 becomes 10 and -1
        // becomes 0, while the other fields stay as they were.
        ProgressRecords.SaveUpgrades(new UpgradeRecord(stored, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0));

        Assert.True(ProgressRecords.TryLoadUpgrades(out var record));

        Assert.Equal(new UpgradeRecord(read, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 0), record);
        Assert.True(log.Any(ProgressRecords.UpgradeKey, $"health level {stored} read as {read}"), string.Join("\n", log.All));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void A_stage_below_1_reads_as_1_even_with_matching_check_copies(int stage)
    {
        using var world = new World();
        // WriteMaxStage also writes the check copies, so they agree with the stage and the 1 comes
        // from the lower limit, not from a failed check.
        ProgressRecords.WriteMaxStage(stage);
        Assert.Equal(1, ProgressRecords.ReadMaxStage());
    }
}
