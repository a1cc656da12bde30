using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

public class ButtonRoutingTests
{
    // Two buttons side by side: "A" around (150, 300), "B" around (350, 300); 100×60 each.
    [Theory]
    [InlineData(150, 300, 150, 300, "A")]      // down and up on A
    [InlineData(190, 320, 110, 280, "A")]      // slides about on A, stays on it
    [InlineData(150, 300, 150, 400, null)]     // slides off A into nothing
    [InlineData(150, 300, 350, 300, null)]     // slides off A onto B
    [InlineData(150, 400, 150, 300, null)]     // goes down beside A, comes up on it
    [InlineData(201, 300, 201, 300, null)]     // just outside A's right edge
    public void ClicksOnlyWhenDownAndUpLandOnTheSameButton(float downX, float downY, float upX, float upY, string? clicked)
    {
        using var ui = new UiFixture();
        ui.Button("A", 150, 300);
        ui.Button("B", 350, 300);

        ui.Down(downX, downY);
        Assert.Empty(ui.Clicks); // nothing happens until the finger comes up
        ui.MoveTo(upX, upY);
        ui.Up();

        Assert.Equal(clicked == null ? [] : new[] { clicked }, ui.Clicks);
        Assert.Null(ui.World.Ui.PressedButton);
    }

    [Fact]
    public void AClickCallsTheActionAndTheNamedMethods()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Play", 270, 480);
        var target = new SceneObject("Menu");
        var menu = target.AddComponent<MenuProbe>();
        button.Calls(target, nameof(MenuProbe.OnPlay));

        ui.Tap(270, 480);

        Assert.Equal(["Play"], ui.Clicks);
        Assert.Equal(1, menu.Plays);
    }

    public enum Blocker { ButtonNotInteractable, ParentGroupNotInteractable, GrandparentGroupNotInteractable, GroupLetsTouchesThrough, ButtonDisabled, ObjectInactive, ImageDisabled }

    [Theory]
    [InlineData(Blocker.ButtonNotInteractable)]
    [InlineData(Blocker.ParentGroupNotInteractable)]
    [InlineData(Blocker.GrandparentGroupNotInteractable)]
    [InlineData(Blocker.GroupLetsTouchesThrough)]
    [InlineData(Blocker.ButtonDisabled)]
    [InlineData(Blocker.ObjectInactive)]
    [InlineData(Blocker.ImageDisabled)]
    public void ButtonsThatCannotBeTouchedAreIgnoredAndTheOneBelowGetsTheTouch(Blocker blocker)
    {
        using var ui = new UiFixture();
        var root = UiFixture.Panel("Root");
        var panel = UiFixture.Panel("Panel", root);
        ui.Button("Below", 270, 480, width: 300, height: 300, order: 0);
        var top = ui.Button("Top", 270, 480, parent: panel, order: 5);
        switch (blocker)
        {
            case Blocker.ButtonNotInteractable: top.Interactable = false; break;
            case Blocker.ParentGroupNotInteractable: panel.AddComponent<FadeGroup>().Interactable = false; break;
            case Blocker.GrandparentGroupNotInteractable: root.AddComponent<FadeGroup>().Interactable = false; break;
            case Blocker.GroupLetsTouchesThrough: root.AddComponent<FadeGroup>().BlocksTouches = false; break;
            case Blocker.ButtonDisabled: top.Enabled = false; break;
            case Blocker.ObjectInactive: top.GameObject.SetActive(false); break;
            case Blocker.ImageDisabled: top.GetComponent<Image>()!.Enabled = false; break;
        }

        ui.Down(270, 480);
        Assert.Equal("Below", ui.World.Ui.PressedButton?.Name);
        ui.Up();

        Assert.Equal(["Below"], ui.Clicks);
    }

    [Fact]
    public void AFadeGroupThatIsSwitchedOffDoesNotBlock()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Panel("Panel");
        var group = panel.AddComponent<FadeGroup>();
        group.Interactable = false;
        group.Enabled = false;
        ui.Button("A", 270, 480, parent: panel);

        ui.Tap(270, 480);

        Assert.Equal(["A"], ui.Clicks);
    }

    [Fact]
    public void AButtonThatStopsBeingInteractableDuringThePressDoesNotClick()
    {
        using var ui = new UiFixture();
        var a = ui.Button("A", 270, 480);

        ui.Down(270, 480);
        a.Interactable = false;
        ui.Up();

        Assert.Empty(ui.Clicks);
    }

    [Theory]
    [InlineData(0, 0f, 1, 0f, "B")]    // higher sorting order wins
    [InlineData(3, 0f, 1, 0f, "A")]
    [InlineData(2, 5f, 2, -5f, "B")]   // same order: the nearer (smaller z) wins
    [InlineData(2, -1f, 2, 4f, "A")]
    [InlineData(1, 9f, 0, -9f, "A")]   // order comes before depth
    public void TheTopmostOfTwoOverlappingButtonsWins(int orderA, float zA, int orderB, float zB, string winner)
    {
        using var ui = new UiFixture();
        ui.Button("A", 270, 480, order: orderA, z: zA);
        ui.Button("B", 290, 490, order: orderB, z: zB);

        ui.Tap(280, 485);

        Assert.Equal([winner], ui.Clicks);
    }

    [Fact]
    public void TheGuiCameraSeesOnlyTheUiLayerAndTheMainCameraEverythingElse()
    {
        using var ui = new UiFixture();
        ui.MainCamera(orthographicSize: 20); // 1 world unit = 24 virtual pixels; the screen centre is the world origin
        // A game-world button at the origin, seen through the main camera at the screen's centre.
        ui.Button("World", 0, 0, width: 4, height: 4, layer: "Default", order: 100);
        // A UI-layer button on top of it: the main camera hides it and the GUI camera looks elsewhere.
        ui.Button("HiddenUi", 0, 0, width: 4, height: 4, order: 200);
        // A UI button right of the centre, in the GUI camera's pixel world.
        ui.Button("Gui", 400, 480);

        ui.Tap(270, 480);
        ui.Tap(400, 480);

        Assert.Equal(["World", "Gui"], ui.Clicks);
    }

    [Fact]
    public void TheCameraOfHigherDepthTakesTheTouchFirst()
    {
        using var ui = new UiFixture();
        ui.MainCamera();
        ui.Button("World", 0, 0, width: 4, height: 4, layer: "Default", order: 100);
        ui.Button("Gui", 270, 480);

        ui.Tap(270, 480);
        ui.Gui.Depth = -1; // now the game camera is above
        ui.Tap(270, 480);
        ui.Gui.Enabled = false;
        ui.Gui.Depth = 1;
        ui.Tap(270, 480);

        Assert.Equal(["Gui", "World", "World"], ui.Clicks);
    }

    [Fact]
    public void TouchStartedOnButtonLastsFromTheDownOnAButtonToTheFrameTheTouchEnds()
    {
        using var ui = new UiFixture();
        ui.Button("A", 270, 480);
        var system = ui.World.Ui;

        ui.Down(270, 480);
        Assert.True(system.TouchStartedOnButton);
        ui.MoveTo(30, 30); // sliding off keeps it: the touch still belongs to the UI
        Assert.True(system.TouchStartedOnButton);
        ui.Up();
        Assert.True(system.TouchStartedOnButton); // game code reading this frame's touch up still sees it
        ui.Step();
        Assert.False(system.TouchStartedOnButton);

        ui.Down(30, 30);
        Assert.False(system.TouchStartedOnButton);
        Assert.False(system.TouchStartedOnUi);
    }

    [Fact]
    public void TheTintShowsPressedAndDisabled()
    {
        using var ui = new UiFixture();
        var a = ui.Button("A", 270, 480);

        Assert.Equal(Color.White, a.CurrentTint);
        ui.Down(270, 480);
        Assert.True(a.IsPressed);
        Assert.Same(a, ui.World.Ui.PressedButton);
        Assert.Equal(a.PressedColor, a.CurrentTint);
        ui.Up();
        Assert.Equal(Color.White, a.CurrentTint);

        var group = a.GameObject.AddComponent<FadeGroup>();
        group.Interactable = false;
        group.Alpha = 0.5f;
        Assert.Equal(a.DisabledColor, a.CurrentTint);
        var tint = a.GetComponent<Image>()!.DrawTint();
        Assert.Equal(a.DisabledColor.A * 0.5f, tint.A, 5);
    }

    [Fact]
    public void ButtonsWorkWhileTheGameStandsStill()
    {
        using var ui = new UiFixture();
        ui.Button("Resume", 270, 480);
        ui.World.Clock.TimeScale = 0;

        ui.Tap(270, 480);

        Assert.Equal(["Resume"], ui.Clicks);
    }

    [Fact]
    public void ADestroyedButtonIsForgottenAndAPressOnItEndsWithoutAClick()
    {
        using var ui = new UiFixture();
        var a = ui.Button("A", 270, 480);
        ui.Down(270, 480);
        SceneObject.Destroy(a.GameObject);
        ui.Step();
        ui.Up();
        ui.Tap(270, 480);

        Assert.Empty(ui.Clicks);
        Assert.Null(ui.World.Ui.PressedButton);
    }

    sealed class MenuProbe : Component
    {
        public int Plays;
        public void OnPlay() => Plays++;
    }
}
