/*
 * Checks how keys move the focus between buttons, and what confirm and back do with it. A test
 * lays out buttons through UiFixture, scripts a key on ui.Finger and steps, since the key takes
 * effect during the step. The result is read from World.Ui.Focus or from the recorded clicks.
 * While the focus is hidden, the first direction key only shows it, so many tests spend one move
 * on that before the moves they are about.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

public class FocusTests
{
    // A screen of three rows: "Top" alone, "Left" and "Right" side by side, "Bottom".
    static UiFixture Screen3()
    {
        var ui = new UiFixture();
        // Added out of screen order, so the expected focus order has to come from positions and
        // not from creation.
        ui.Button("Bottom", 270, 200);
        ui.Button("Right", 370, 480);
        ui.Button("Top", 270, 700);
        ui.Button("Left", 170, 480);
        return ui;
    }

    /// <summary>
    /// Null when nothing has the focus.
    /// </summary>
    static string? Focused(UiFixture ui) => ui.World.Ui.Focus.Focused?.GameObject.Name;

    static void Move(UiFixture ui, FocusMove move)
    {
        ui.Finger.Focus(move);
        ui.Step();
    }

    [Fact]
    public void A_key_shows_the_focus_on_the_top_button_without_moving_it_and_the_mouse_hides_it()
    {
        using var ui = Screen3();
        ui.Step();
        Assert.False(ui.World.Ui.Focus.Shown);
        // Down is spent on showing the focus, so it lands on "Top" rather than on the row below.
        Move(ui, FocusMove.Down);
        Assert.True(ui.World.Ui.Focus.Shown);
        Assert.Equal("Top", Focused(ui));

        ui.Tap(10, 10);
        Assert.False(ui.World.Ui.Focus.Shown);
    }

    /// <summary>
    /// Rows start from "Top". Four Next moves go Left, Right, Bottom, Top. Left and Right are both
    /// 100 to the side of Top's x of 270, which is the tie that Down settles in favour of the left
    /// one.
    /// </summary>
    [Theory]
    [InlineData(new[] { FocusMove.Next, FocusMove.Next, FocusMove.Next, FocusMove.Next }, "Top")]  // the order wraps
    [InlineData(new[] { FocusMove.Next, FocusMove.Next }, "Right")]                                // top to bottom, left to right
    [InlineData(new[] { FocusMove.Previous }, "Bottom")]
    [InlineData(new[] { FocusMove.Down }, "Left")]                                                 // the nearer of a row, leftmost on a tie
    [InlineData(new[] { FocusMove.Down, FocusMove.Right }, "Right")]
    [InlineData(new[] { FocusMove.Down, FocusMove.Left }, "Left")]                                 // nothing further left: stays
    [InlineData(new[] { FocusMove.Down, FocusMove.Down }, "Bottom")]
    [InlineData(new[] { FocusMove.Down, FocusMove.Down, FocusMove.Down }, "Top")]                  // down from the bottom wraps to the top
    [InlineData(new[] { FocusMove.Up }, "Bottom")]                                                 // up from the top wraps to the bottom
    public void The_focus_moves_in_screen_order_and_by_direction(FocusMove[] moves, string expected)
    {
        using var ui = Screen3();
        Move(ui, FocusMove.Next); // shows it on "Top"
        foreach (var m in moves) Move(ui, m);
        Assert.Equal(expected, Focused(ui));
    }

    // The pause screen's shape: a wide button, a pair of tiles under it off its middle, a button right under them.
    [Theory]
    [InlineData(new[] { FocusMove.Down }, "TileLeft")]                    // under the wide one's reach, though not under its middle
    [InlineData(new[] { FocusMove.Down, FocusMove.Down }, "Under")]
    [InlineData(new[] { FocusMove.Down, FocusMove.Down, FocusMove.Up }, "TileLeft")]
    [InlineData(new[] { FocusMove.Down, FocusMove.Right }, "TileRight")]
    [InlineData(new[] { FocusMove.Down, FocusMove.Right, FocusMove.Up }, "Wide")]
    public void A_direction_reaches_a_button_that_overlaps_the_focused_ones_column_before_one_further_off(FocusMove[] moves, string expected)
    {
        using var ui = new UiFixture();
        // Wide spans x 120 to 420, so both tiles and Under lie in its column, and the tiles win
        // because they are nearer. The tiles' centres are 90 to either side of 270, another tie
        // that goes to the left one.
        ui.Button("Wide", 270, 700, width: 300);
        ui.Button("TileLeft", 180, 550);
        ui.Button("TileRight", 360, 550);
        ui.Button("Under", 270, 450);
        Move(ui, FocusMove.Next);
        foreach (var m in moves) Move(ui, m);
        Assert.Equal(expected, Focused(ui));
    }

    [Fact]
    public void A_box_over_the_focused_button_takes_the_focus_while_it_grows_and_gives_it_back_when_it_goes()
    {
        using var ui = new UiFixture();
        ui.Button("Top", 270, 700);
        ui.Button("Opener", 270, 300);
        var box = UiFixture.Panel("Box");
        // Covers y 150 to 450: over the opener at 300 but clear of "Top" at 700. Its order of 10
        // puts it above both, and the box's own buttons at 11 stay above it.
        var shade = ui.Button("Shade", 270, 300, 540, 300, parent: box, order: 10); // opening: so far only over the opener
        shade.OnClick = null; // stops touches, does nothing
        ui.Button("BoxFirst", 270, 600, parent: box, order: 11);
        ui.Button("BoxClose", 270, 400, parent: box, order: 11);
        box.SetActive(false);
        Move(ui, FocusMove.Next);
        Move(ui, FocusMove.Down);
        Assert.Equal("Opener", Focused(ui));

        box.SetActive(true);
        // No key is pressed here; the step alone moves the focus, because the focused button is
        // now covered.
        ui.Step();
        Assert.Equal("BoxFirst", Focused(ui)); // not "Top", which the box does not cover yet
        // Now 960 tall about y = 300, the shade reaches up to 780 and covers "Top" as well. The
        // focus must stay among the box's buttons.
        shade.GetComponent<Image>()!.Size = new System.Numerics.Vector2(540, 960);
        Move(ui, FocusMove.Down);
        Assert.Equal("BoxClose", Focused(ui));

        box.SetActive(false);
        // Again without a key: the focus returns to the button that had it before the box opened.
        ui.Step();
        Assert.Equal("Opener", Focused(ui));
    }

    [Fact]
    public void A_held_direction_steps_once_then_repeats_after_a_pause()
    {
        using var ui = new UiFixture();
        for (int i = 0; i < 6; i++) ui.Button("B" + i, 270, 900 - i * 150);
        ui.Finger.Focus(FocusMove.Next);
        ui.Step();
        // Steer stays in force over later steps, unlike Focus, which is scripted afresh for each
        // move. The first held step goes from B0 to B1.
        ui.Finger.Steer(0, -1);
        ui.Step();
        Assert.Equal("B1", Focused(ui));
        ui.Step(20); // a third of a second: still waiting
        Assert.Equal("B1", Focused(ui));
        // After 21 held steps the focus is still on B1, and by the 33rd it has moved twice more,
        // to B3. A change to the pause or the repeat rate has to keep both counts true.
        ui.Step(12);
        Assert.Equal("B3", Focused(ui));
    }

    [Fact]
    public void Confirm_clicks_the_focused_button_and_only_buttons_that_do_something_and_are_not_covered_take_the_focus()
    {
        using var ui = new UiFixture();
        ui.Button("Play", 270, 300);
        var screen = ui.Button("UnderBox", 270, 700, order: 0);
        var shade = new SceneObject("Shade").WithLayer("UI").At(270, 700);
        // Spans y 550 to 850 and so hides "UnderBox" at 700. "Off" at 500 is uncovered and drops
        // out only because it is not interactable.
        shade.AddComponent<Image>().Size = new System.Numerics.Vector2(540, 300);
        shade.GetComponent<Image>()!.SortingOrder = 5;
        shade.AddComponent<Button>(); // stops touches, does nothing
        var off = ui.Button("Off", 270, 500);
        off.Interactable = false;

        // Confirm does not spend its first press on showing the focus: it lands on "Play" and
        // clicks it in the same step, which is why one click is already recorded below.
        ui.Finger.Confirm();
        ui.Step();
        Assert.Equal("Play", Focused(ui));
        Move(ui, FocusMove.Next);
        Assert.Equal("Play", Focused(ui)); // the only one on offer
        Assert.Equal(["Play"], ui.Clicks);
        ui.Finger.Confirm();
        ui.Step();
        Assert.Equal(["Play", "Play"], ui.Clicks);
        // Shows that "UnderBox" was passed over for being covered, not for being switched off.
        Assert.True(screen.Interactable);
    }

    [Fact]
    public void With_a_screen_of_buttons_open_the_keys_move_the_focus_and_never_touch_the_play()
    {
        using var ui = Screen3();
        ui.Finger.Steer(0, -1);
        // The first held step shows the focus on "Top", and five steps are too few for a repeat to
        // move it on.
        ui.Step(5);
        Assert.False(ui.World.Input.TouchHeld);
        Assert.Equal("Top", Focused(ui));

        ui.Finger.Steer(0, 0);
        ui.Finger.LiftKey(); // in a menu the slow-time key confirms
        ui.Step();
        Assert.Equal(["Top"], ui.Clicks);
    }

    [Fact]
    public void The_back_key_clicks_a_close_button_marked_for_it_and_the_game_does_not_hear_it()
    {
        using var ui = new UiFixture();
        var close = ui.Button("Close", 270, 300);
        ui.Step();
        ui.Finger.Back();
        ui.Step();
        Assert.Empty(ui.Clicks);
        Assert.True(ui.World.Input.BackReleased); // unmarked: the game's back key

        // The button has to opt in. Once it does, it uses up the key, so BackReleased stays false
        // for the game in that frame.
        close.PressedByBack = true;
        ui.Finger.Back();
        ui.Step();
        Assert.Equal(["Close"], ui.Clicks);
        Assert.False(ui.World.Input.BackReleased);
    }

    [Fact]
    public void A_list_in_a_scroll_view_is_walked_past_its_window_and_the_focused_entry_scrolls_into_it()
    {
        using var ui = new UiFixture();
        var window = new SceneObject("Window").WithLayer("UI").At(270, 480);
        window.AddComponent<Image>().Size = new System.Numerics.Vector2(300, 200);
        var list = new SceneObject("List", window).WithLayer("UI").At(0, 100);
        var view = window.AddComponent<ScrollView>();
        view.Content = list.Transform;
        view.ContentSize = new System.Numerics.Vector2(300, 800);
        view.Elastic = false;
        // Entries are 100 apart and 90 tall, so eight fill the content height of 800 while the
        // window shows 200. LocalPosition is set afterwards to place them relative to the list.
        for (int i = 0; i < 8; i++) ui.Button("Entry" + i, 0, -50 - i * 100, 280, 90, parent: list).Transform.LocalPosition = new System.Numerics.Vector3(0, -50 - i * 100, 0);
        ui.Step();

        ui.Finger.Focus(FocusMove.Next);
        ui.Step();
        // Next has shown the focus on the first entry, so five moves reach "Entry5", at -550 in
        // the list and far below the first 200 that fit the window.
        for (int i = 0; i < 5; i++) Move(ui, FocusMove.Down);
        Assert.Equal("Entry5", Focused(ui));
        var box = ui.World.Ui.Focus.Focused!.GetComponent<Image>()!.WorldBounds();
        var shown = window.GetComponent<Image>()!.WorldBounds();
        // Both edges of the entry must lie within the window, so a partly visible entry fails. The
        // 0.01 allows for float rounding at the edge the entry is scrolled to.
        Assert.InRange(box.Y, shown.Y - 0.01f, shown.Y + shown.Height);
        Assert.InRange(box.Y + box.Height, shown.Y, shown.Y + shown.Height + 0.01f);
    }
}
