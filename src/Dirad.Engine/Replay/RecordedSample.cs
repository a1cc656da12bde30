using System.Numerics;

namespace Dirad.Engine;

/// <summary>
/// What the world read in one step: the input source's sample (the finger, the back key, the keys'
/// and pads' controls) and whether the application was in the background (a paused window
/// changes play as much as a touch does).
/// </summary>
public readonly record struct RecordedSample(bool FingerDown, Vector2 Position, bool BackReleased, bool FrameRateKey, bool AppPaused,
    Vector2 Steer = default, bool LiftPressed = false, bool ConfirmPressed = false, FocusMove Move = FocusMove.None, int QuickFire = 0)
{
    public static RecordedSample Of(in InputSample s, bool appPaused) =>
        new(s.FingerDown, s.Position, s.BackReleased, s.FrameRateKey, appPaused,
            s.Controls.Steer, s.Controls.LiftPressed, s.Controls.ConfirmPressed, s.Controls.Move, s.Controls.QuickFire);

    public InputSample ToInput() => new()
    {
        FingerDown = FingerDown, Position = Position, BackReleased = BackReleased, FrameRateKey = FrameRateKey,
        Controls = new ControlSample { Steer = Steer, LiftPressed = LiftPressed, ConfirmPressed = ConfirmPressed, Move = Move, QuickFire = QuickFire },
    };
}
