using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

/// <summary>
/// A 200×200 window centred on the screen (virtual y 380 to 580) onto a vertical list 1000 high,
/// hung from its top centre. Resting at the top, the content object sits at y = 100; at the
/// bottom, at y = 900.
/// </summary>
public class ScrollViewTests
{
    const float Top = 100, Bottom = 900;

    static ScrollView List(float contentHeight = 1000, bool inertia = true)
    {
        var obj = UiFixture.Panel("List", x: 270, y: 480);
        obj.AddComponent<Image>().Size = new Vector2(200, 200);
        var view = obj.AddComponent<ScrollView>();
        var content = UiFixture.Panel("Content", obj, y: Top);
        view.Content = content.Transform;
        view.ContentSize = new Vector2(200, contentHeight);
        view.Inertia = inertia;
        return view;
    }

    static float ContentY(ScrollView view) => view.Content!.LocalPosition.Y;

    [Fact]
    public void TheContentFollowsTheFingerAlongTheAxesThatScroll()
    {
        using var ui = new UiFixture();
        var view = List();

        ui.Down(270, 480);
        ui.DragTo(320, 780, frames: 10);

        Assert.True(view.IsDragging);
        Assert.Same(view, ui.World.Ui.DraggedView);
        Assert.Equal(Top + 300, ContentY(view), 3);
        Assert.Equal(0, view.Content!.LocalPosition.X, 3);
        Assert.Equal(0.625f, view.NormalizedPosition.Y, 4);
        Assert.True(ui.World.Ui.TouchStartedOnUi);
        Assert.False(ui.World.Ui.TouchStartedOnButton);
    }

    [Theory]
    [InlineData(300, Top + 300)]
    [InlineData(0, Top)]
    [InlineData(-300, Top)]     // pulled down past the top: springs back
    [InlineData(800, Bottom)]
    [InlineData(2000, Bottom)]  // pulled up past the bottom
    public void LetGoTheContentComesToRestWithinItsExtent(float dragY, float restY)
    {
        using var ui = new UiFixture();
        var view = List(inertia: false);

        ui.Down(270, 480);
        ui.DragTo(270, 480 + dragY, frames: 10);
        float held = ContentY(view);
        ui.Up();
        ui.Step(120);

        Assert.Equal(restY, ContentY(view), 2);
        float raw = Top + dragY;
        if (raw != restY)
        {
            // past an end it stretched, but less than the finger went
            Assert.InRange(held, Math.Min(raw, restY), Math.Max(raw, restY));
            Assert.NotEqual(restY, held, 1);
            Assert.NotEqual(raw, held, 1);
        }
    }

    [Fact]
    public void WithoutElasticityTheContentStopsHardAtItsEnds()
    {
        using var ui = new UiFixture();
        var view = List(inertia: false);
        view.Elastic = false;

        ui.Down(270, 480);
        ui.DragTo(270, 180, frames: 5);

        Assert.Equal(Top, ContentY(view), 3);
    }

    [Theory]
    [InlineData(1f, Top, 1f)]
    [InlineData(0f, Bottom, 0f)]
    [InlineData(0.25f, 700, 0.25f)]
    [InlineData(0.625f, 400, 0.625f)]
    [InlineData(-1f, Bottom, 0f)]
    [InlineData(2f, Top, 1f)]
    public void NormalizedPositionSetsAndReadsThePlaceInTheList(float set, float contentY, float read)
    {
        using var ui = new UiFixture();
        var view = List();

        view.NormalizedPosition = new Vector2(0, set);
        Assert.Equal(contentY, ContentY(view), 3);
        ui.Step(30);
        Assert.Equal(contentY, ContentY(view), 3);
        Assert.Equal(read, view.NormalizedPosition.Y, 4);
    }

    [Fact]
    public void ContentThatFitsTheWindowStaysAtTheTop()
    {
        using var ui = new UiFixture();
        var view = List(contentHeight: 150);

        ui.Down(270, 480);
        ui.DragTo(270, 600, frames: 5);
        ui.Up();
        ui.Step(120);

        Assert.Equal(Top, ContentY(view), 2);
        view.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(1f, view.NormalizedPosition.Y);
    }

    [Fact]
    public void AFlickGlidesOnSlowsDownAndStopsInsideTheExtentAndATouchCatchesIt()
    {
        using var ui = new UiFixture();
        var view = List();

        ui.Down(270, 400);
        ui.DragTo(270, 500, frames: 5);
        float released = ContentY(view);
        ui.Up();
        ui.Step(10);
        float gliding = ContentY(view);
        Assert.True(gliding > released + 10, $"glided from {released} to {gliding}");
        Assert.True(view.Velocity.Y > 0);

        ui.Down(270, 480); // a finger on a gliding list stops it
        Assert.Equal(0, view.Velocity.Y);
        float caught = ContentY(view);
        ui.Step(30);
        Assert.Equal(caught, ContentY(view), 3);
        ui.Up();
        ui.Step(5);
        Assert.Equal(caught, ContentY(view), 3);

        view.NormalizedPosition = new Vector2(0, 0.5f);
        ui.Down(270, 400);
        ui.DragTo(270, 560, frames: 4);
        ui.Up();
        ui.Step(600);
        Assert.Equal(0, view.Velocity.Y);
        Assert.InRange(ContentY(view), Top, Bottom);
        float still = ContentY(view);
        ui.Step(10);
        Assert.Equal(still, ContentY(view));
    }

    // An item button 100×60 in the list, at y 530 on the screen while the list rests at the top.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 4, true)]      // a wobble of a few pixels is still a tap
    [InlineData(0, 60, false)]    // a scroll: the item moves with the finger but is not clicked
    [InlineData(0, -30, false)]
    [InlineData(40, 0, false)]    // a sideways drag in a vertical list is a drag too
    public void AFingerThatDragsTheListNeverClicksAnItem(float moveX, float moveY, bool clicks)
    {
        using var ui = new UiFixture();
        var view = List(inertia: false);
        var item = ui.Button("Item", 0, -50, parent: view.Content!.GameObject);

        ui.Down(270, 530);
        Assert.Same(item, ui.World.Ui.PressedButton);
        ui.DragTo(270 + moveX, 530 + moveY, frames: 3);
        Assert.Equal(clicks, ui.World.Ui.PressedButton == item);
        ui.Up();

        Assert.Equal(clicks ? ["Item"] : [], ui.Clicks);
        Assert.True(ui.World.Ui.TouchStartedOnButton);
    }

    [Fact]
    public void AnItemScrolledOutOfTheWindowCannotBeTouched()
    {
        using var ui = new UiFixture();
        var view = List();
        ui.Button("Item", 0, -500, parent: view.Content!.GameObject); // screen y 80, below the window

        ui.Tap(270, 80);
        Assert.Empty(ui.Clicks);

        view.NormalizedPosition = new Vector2(0, 0.5f); // brings it to the window's centre
        ui.Tap(270, 480);
        Assert.Equal(["Item"], ui.Clicks);
    }

    [Fact]
    public void AListUnderANonInteractableGroupDoesNotScroll()
    {
        using var ui = new UiFixture();
        var view = List();
        view.GameObject.AddComponent<FadeGroup>().Interactable = false;

        ui.Down(270, 480);
        ui.DragTo(270, 700, frames: 5);

        Assert.Equal(Top, ContentY(view), 3);
        Assert.False(ui.World.Ui.TouchStartedOnUi);
    }

    [Theory]
    // notches turned in one frame each (negative down the list), over the window → where the content rests
    [InlineData(new float[] { -1 }, Top + 80)]
    [InlineData(new float[] { -1, -1, -1 }, Top + 240)]
    [InlineData(new float[] { -3, 1 }, Top + 160)]     // back up a notch
    [InlineData(new float[] { 2 }, Top)]               // up at the top: stays there
    [InlineData(new float[] { -20 }, Bottom)]          // held at the bottom like a drag, no stretch
    [InlineData(new float[] { -20, 1 }, Bottom - 80)]
    public void TheWheelOverTheWindowScrollsAStepANotchHeldAtTheEnds(float[] turns, float restY)
    {
        using var ui = new UiFixture();
        var view = List();
        ui.Finger.Move(300, 420);
        foreach (float notches in turns)
        {
            ui.Finger.Wheel(notches);
            ui.Step();
            Assert.InRange(ContentY(view), Top, Bottom);
        }
        ui.Step(60);

        Assert.Equal(restY, ContentY(view), 3);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void TheWheelScrollsOnlyTheListUnderThePointer()
    {
        using var ui = new UiFixture();
        var under = List();
        var other = UiFixture.Panel("Other", x: 270, y: 150);
        other.AddComponent<Image>().Size = new Vector2(200, 200);
        var beside = other.AddComponent<ScrollView>();
        beside.Content = UiFixture.Panel("OtherContent", other, y: Top).Transform;
        beside.ContentSize = new Vector2(200, 1000);

        ui.Finger.Move(270, 150);
        ui.Finger.Wheel(-2);
        ui.Step();
        ui.Finger.Move(40, 480); // beside both
        ui.Finger.Wheel(-2);
        ui.Step();

        Assert.Equal(Top, ContentY(under), 3);
        Assert.Equal(Top + 160, ContentY(beside), 3);
    }

    [Fact]
    public void TheScrollbarAndTheListFollowEachOther()
    {
        using var ui = new UiFixture();
        var view = List();
        // a bar 20×200 right of the window, from screen y 380 to 580
        var barObj = UiFixture.Panel("Bar", x: 400, y: 480);
        barObj.AddComponent<Image>().Size = new Vector2(20, 200);
        var bar = barObj.AddComponent<Scrollbar>();
        var handle = UiFixture.Panel("Handle", barObj).AddComponent<Image>();
        handle.Size = new Vector2(20, 10);
        bar.Handle = handle;
        view.VerticalScrollbar = bar;

        ui.Step();
        Assert.Equal(0.2f, bar.Size, 4);   // 200 of 1000 show
        Assert.Equal(1f, bar.Value, 4);    // at the top
        Assert.Equal(40, handle.Size.Y, 3);
        Assert.Equal(80, handle.Transform.LocalPosition.Y, 3);

        view.NormalizedPosition = new Vector2(0, 0.25f);
        ui.Step();
        Assert.Equal(0.25f, bar.Value, 4);

        bar.Value = 0;
        ui.Step();
        Assert.Equal(Bottom, ContentY(view), 3);
        Assert.Equal(-80, handle.Transform.LocalPosition.Y, 3);

        // drag the handle (now at screen y 400) up by its whole travel
        ui.Down(400, 400);
        Assert.True(ui.World.Ui.TouchStartedOnUi);
        ui.DragTo(400, 560, frames: 4);
        Assert.Equal(1f, bar.Value, 4);
        Assert.Equal(Top, ContentY(view), 3);
        ui.Up();

        // a touch on the bar beside the handle brings the handle's centre under the finger
        ui.Down(400, 480);
        Assert.Equal(0.5f, bar.Value, 4);
        Assert.Equal(500, ContentY(view), 3);
    }
}
