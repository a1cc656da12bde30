/*
 * Follows a run from the plane's destruction to its end: the paid continue, game over, the stored
 * best score, pausing and restart. Tests put values into the static fields of DiradPlane and
 * LevelGenerator, call PopUpHandler or damage the plane, then read PopUpHandler.popupType, the
 * current menu and the labels. In that field 0 is play, 2 pause, 3 the continue offer, 4 game over
 * and 6 the message about a missing video. StartPlay comes before a test sets its stars, score or
 * health.
 */
using Dirad.Engine;
using Dirad.Game;
using Dirad.Game.Tests.Player;

namespace Dirad.Game.Tests.Screens;

public class RunEndTests
{
    /// <summary>
    /// Damage equal to health plus armor uses up both exactly, and the extra frame lets the game
    /// react before the caller looks at the screens.
    /// </summary>
    static void Destroy(ScreensFixture f)
    {
        f.Plane.Body.TakeDamage(DiradPlane.health + DiradPlane.armor);
        f.Step();
    }

    [Fact]
    public void The_first_destruction_offers_keep_playing_and_the_second_ends_the_run_with_the_best_score_stored()
    {
        using var f = new ScreensFixture();
        LevelGenerator.currentStage = 3;
        // Stage 3 with 4 terrains prices the continue at 502, the exact number of stars given
        // below, so paying leaves 0.
        LevelGenerator.terrainsPassed = 4;
        f.StartPlay();
        DiradPlane.stars = 502;
        DiradPlane.score = 1234;
        Destroy(f);
        // The offer does not stop the clock: time keeps running at the play speed of 1.4.
        Assert.Equal((3, 1.4f), (PopUpHandler.popupType, Time.TimeScale));
        Assert.Same(f.PopUps.keepPlayingMenu, f.Menus.CurrentMenu);
        Assert.Equal("502", ScreensFixture.Text("StarsNumberTextKeepPlaying"));
        Assert.Equal("502", ScreensFixture.Text("CurrentStarsTextKeep"));

        f.PopUps.Ressurect();
        Assert.Equal(0, DiradPlane.stars);
        Assert.Equal(DiradPlane.healthStart, DiradPlane.health);
        Assert.Equal(0, PopUpHandler.popupType);
        Assert.Same(f.PopUps.resume, f.Menus.CurrentMenu);

        f.Step(240); // the plane flies back in and takes hits again
        Destroy(f);
        // The continue has been used once, so this destruction skips the offer and goes straight
        // to game over.
        Assert.Equal(4, PopUpHandler.popupType);
        Assert.Same(f.PopUps.gameOverMenu, f.Menus.CurrentMenu);
        Assert.Equal("1234", ScreensFixture.Text("GameOverScoreText"));
        // Reads the record back from storage, which shows the score was saved and not just
        // displayed.
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        Assert.Equal(1234, main.HighScore);
    }

    [Fact]
    public void Kills_by_shots_still_in_flight_after_the_run_ends_score_nothing()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        DiradPlane.numberOfKills = 1; // the continue is spent
        DiradPlane.score = 0;
        // Points earned while the plane still flies count; the same call after its destruction
        // must change nothing.
        f.Plane.Body.AddScore(710);
        Destroy(f);
        f.Plane.Body.AddScore(25); // a bullet still on its way kills an enemy
        f.Step(30);
        // Score field, play label, game over label and stored record must agree on 710; counting
        // the late kill would give 735.
        Assert.Equal(710, DiradPlane.score);
        Assert.Equal("SCORE: 710", ScreensFixture.Text("ScoreText"));
        Assert.Equal("710", ScreensFixture.Text("GameOverScoreText"));
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        Assert.Equal(710, main.HighScore);
    }

    [Fact]
    public void A_continue_one_star_short_is_refused()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        // At stage 1 with no terrain passed the price is 50, so 49 is the largest balance that
        // must be refused.
        DiradPlane.stars = 49;
        Destroy(f);
        f.PopUps.Ressurect();
        // A refusal takes no stars and restores no health, and the offer stays open so the player
        // can still choose something else.
        Assert.Equal((49, 0), (DiradPlane.stars, DiradPlane.health));
        Assert.Equal(3, PopUpHandler.popupType);
        Assert.Equal("NotEnoughStars", ScreensFixture.StateAt("CurrentStarsHolder/Balance"));
    }

    [Theory]
    [InlineData(500, 499, false, 499)]
    [InlineData(500, 500, true, 500)]
    [InlineData(500, 501, true, 501)]
    public void Game_over_keeps_the_best_score_and_a_tie_counts_as_new(int best, int score, bool newBest, int stored)
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        DiradPlane.highScore = best;
        DiradPlane.score = score;
        f.PopUps.ShowGameOverScreen();
        Assert.Equal(newBest, ScreensFixture.At("HighScoreStamp").ActiveSelf);
        // The fixture's clip does not play by itself, so a running animation means game over
        // started it.
        Assert.Equal(newBest, ScreensFixture.At("HighScoreHolder/AnimationHolder").GetComponent<Animation>()!.IsPlaying());
        Assert.True(ProgressRecords.TryLoadMain(out var main));
        Assert.Equal(Math.Max(best, stored), main.HighScore);
        Assert.Equal(Math.Max(best, stored), DiradPlane.highScore);
        // the best is on the screen, beaten or not
        Assert.Equal($"BEST {Math.Max(best, stored)}", ScreensFixture.Text("GameOverBestText"));
    }

    [Fact]
    public void Lifting_the_finger_with_no_health_left_opens_game_over()
    {
        using var f = new ScreensFixture();
        f.StartPlay();
        // Health is set directly, without damage, so no destruction has opened a screen yet.
        // Asking for slow time must then lead to game over instead of the shop.
        DiradPlane.health = 0;
        f.PopUps.ShowSlowTimeScreen();
        Assert.Equal(4, PopUpHandler.popupType);
        Assert.Same(f.PopUps.gameOverMenu, f.Menus.CurrentMenu);
    }

    public static TheoryData<string, bool> Backgrounding => new()
    {
        { "in play", true }, { "stage cleared", false }, { "no health", false }, { "quitting", false },
    };

    [Theory]
    [MemberData(nameof(Backgrounding))]
    public void Going_to_the_background_pauses_only_a_live_uncleared_run(string situation, bool pauses)
    {
        using var f = new ScreensFixture();
        // The pause decision looks at stageCleared, so this test needs a LevelGenerator in the
        // scene.
        var sequencer = new SceneObject("LevelGenerator").AddComponent<LevelGenerator>();
        f.StartPlay();
        switch (situation)
        {
            case "stage cleared": sequencer.stageCleared = true; break;
            case "no health": DiradPlane.health = 0; break;
            case "quitting": f.PopUps.ProgresQuitChange(true); break;
        }
        f.World.NotifyApplicationPause(true);
        // A pause shows as type 2 with time stopped; the three exempt situations keep type 0 and
        // speed 1.4.
        Assert.Equal(pauses ? (2, 0f) : (0, 1.4f), (PopUpHandler.popupType, Time.TimeScale));
        f.World.NotifyApplicationPause(false);
        // Coming back to the foreground does not resume the run: the pause screen stays until the
        // player closes it.
        Assert.Equal(pauses ? 2 : 0, PopUpHandler.popupType);
    }

    [Fact]
    public void Restart_resets_the_run_and_loads_Woods_at_stage_1_after_two_seconds()
    {
        using var f = new ScreensFixture();
        LevelGenerator.currentStage = 4;
        LevelGenerator.terrainsPassed = 6;
        f.StartPlay();
        DiradPlane.score = 900;
        DiradPlane.numberOfKills = 2;
        f.PopUps.RestartGame();
        // The counters are reset at once, before the scene loads, so the new scene starts from
        // stage 1.
        Assert.Equal((1, 0, 0, 0), (LevelGenerator.currentStage, LevelGenerator.terrainsPassed, DiradPlane.score, DiradPlane.numberOfKills));
        // The checkpoint flag set again and gameStarted cleared make the new run wait for the
        // player's start.
        Assert.True(LevelGenerator.checkpoint);
        Assert.False(PopUpHandler.gameStarted);
        Assert.True(ScreensFixture.At("LoadingHolder 1/AnimationHolder").GetComponent<Animation>()!.IsPlaying());
        var before = f.Plane.Plane;
        // At 60 frames a second and speed 1.4, 90 frames make 2.1 game seconds, just past the
        // two-second delay.
        f.Step(90);
        // The old plane manager is replaced only when the scene is built anew, so a different
        // instance shows that the load took place.
        Assert.NotSame(before, PlaneManager.Instance);
    }

    [Fact]
    public void The_video_offer_shows_when_a_video_is_there_and_a_lost_video_says_so()
    {
        using var f = new ScreensFixture();
        const string offer = "KeepPlayingPopUp/AnimationHolder/PopUpHolder/AnimationHolder/";
        const string box = "KeepPlayingPopUp/AnimationHolder/PopUpHolderNoVideo/AnimationHolder";
        Assert.False(ScreensFixture.At(offer + "WatchVideoButton").ActiveSelf);
        f.PopUps.IsKeepPlayingVideoAvailable(false);
        // While the offer is not on screen, a missing video just leaves the video button hidden
        // and opens no message.
        Assert.NotEqual(6, PopUpHandler.popupType);

        f.PopUps.IsKeepPlayingVideoAvailable(true);
        Assert.True(ScreensFixture.At(offer + "Or").ActiveSelf);
        Assert.True(ScreensFixture.At(offer + "WatchVideoButton").ActiveSelf);
        // The message about a lost video needs the offer's object to be active, so it is switched
        // on by hand here.
        f.PopUps.keepPlayingMenu!.GameObject.SetActive(true);
        f.PopUps.IsKeepPlayingVideoAvailable(false);
        Assert.Equal((6, "ConfirmationMessageShow"), (PopUpHandler.popupType, ScreensFixture.StateAt(box)));
        f.PopUps.CloseNoVideoAvailablePopUp();
        // Closing the message returns to type 3, the continue offer beneath it, and not to play.
        Assert.Equal((3, "ConfirmationMessageClose"), (PopUpHandler.popupType, ScreensFixture.StateAt(box)));
    }
}
