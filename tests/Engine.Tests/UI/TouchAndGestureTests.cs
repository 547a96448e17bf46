/*
 * Checks how mouse input is turned into touches and gestures, without any interface objects. The
 * left button acts as a finger, the wheel as a pinch and a right button drag as a pitch. Input is
 * set first and takes effect at the next Frame, so each test alternates between the two. Positions
 * here are raw screen pixels.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TouchAndGestureTests : EngineHarness
{
    /// <summary>
    /// Only prepares the input and runs no frame, so the caller decides when it is processed.
    /// </summary>
    private static void Step(Vector2 position, bool fingerDown)
    {
        Input.State.SetMousePosition(position);
        Input.State.SetMouseButton(Touches.FingerButton, fingerDown);
    }

    [Fact]
    public void TheLeftButtonIsTheFinger_ThroughBeganMovedStationaryAndEnded()
    {
        var phases = new List<TouchPhase>();
        // Frames without a touch add nothing to the list. Of the six frames recorded, the one
        // before the press and the one after the end are such frames, which leaves four phases.
        void Record()
        {
            Frame();
            if (Touches.Count == 1)
                phases.Add(Touches.Get(0).Phase);
        }

        Step(new Vector2(10f, 10f), false);
        Record();
        Step(new Vector2(10f, 10f), true);
        Record();
        Step(new Vector2(30f, 15f), true);
        Record();
        Assert.Equal(new Vector2(20f, 5f), Touches.Get(0).DeltaPosition);
        // No input changes before this frame, so the finger that is still held becomes stationary.
        Record();
        Step(new Vector2(30f, 15f), false);
        Record();
        Record();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        Assert.Equal(0, Touches.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => Touches.Get(0));
    }

    [Fact]
    public void TheWheel_StandsInForThePinch()
    {
        Input.State.SetMousePosition(new Vector2(300f, 200f));
        Input.State.AddScroll(new Vector2(0f, 2f));
        Frame();

        Assert.True(Gestures.IsPinching);
        Assert.Equal(2f * Gestures.PinchPerWheelNotch, Gestures.PinchDelta, 5);
        Assert.Equal(new Vector2(300f, 200f), Gestures.PinchCenter);

        // A notch lasts for a single frame; without new scrolling the pinch is over.
        Frame();
        Assert.False(Gestures.IsPinching);

        Input.State.AddScroll(new Vector2(0f, -1f));
        Frame();
        Assert.True(Gestures.PinchDelta < 0f);
    }

    [Fact]
    public void ARightButtonDrag_StandsInForThePitch_FromTheFrameAfterThePress()
    {
        Input.State.SetMousePosition(new Vector2(100f, 100f));
        Frame();
        Input.State.SetMouseButton(Gestures.PitchButton, true);
        // The pointer moves 20 pixels in the same frame as the press, yet the pitch stays 0,
        // because the press only sets the point to measure from.
        Input.State.SetMousePosition(new Vector2(100f, 120f));
        Frame();
        Assert.Equal(0f, Gestures.PitchDelta);

        Input.State.SetMousePosition(new Vector2(110f, 150f));
        Frame();
        // Only the vertical way counts: 150 - 120 = 30, and the 10 pixels across are ignored.
        Assert.Equal(30f, Gestures.PitchDelta);

        Input.State.SetMouseButton(Gestures.PitchButton, false);
        Input.State.SetMousePosition(new Vector2(110f, 190f));
        Frame();
        Assert.Equal(0f, Gestures.PitchDelta);
        // The right button never counts as a finger.
        Assert.Equal(0, Touches.Count);
    }
}
