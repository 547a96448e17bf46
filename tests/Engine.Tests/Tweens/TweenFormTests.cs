/*
 * Checks the values a tween writes on its way and at its end, for positions, rotations, scales,
 * colours, alphas and shakes. The constructor builds a child at local (1, 0, 0) under a parent at
 * (10, 0, 0), and xUnit creates a new instance per test case, so no case sees another's movement.
 * Typically a one-second tween is made, two quarter-second frames bring it half-way and two more
 * bring it to its end. The two assert helpers at the bottom allow for small rounding errors.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TweenFormTests : EngineHarness
{
    /// <summary>
    /// A quarter is exact in binary, so four frames add up to exactly one second with no rounding
    /// left over.
    /// </summary>
    private const double Quarter = 0.25;

    private readonly Transform parent;
    private readonly Transform child;

    public TweenFormTests()
    {
        parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        child = new SceneObject("child").Transform;
        // The parent is set before the local position, so (1, 0, 0) is measured from the parent
        // and the child's world position is (11, 0, 0).
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
    }

    /// <summary>
    /// Half-way values follow from the start at x = 1. "to world" 13 is local 3, so half-way is 2;
    /// "by local" -2 ends at -1, so half-way is 0; "from local" runs from 5 back to 1 and passes 3;
    /// "from by local" starts at 1 + 2 = 3 and passes 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> PositionForms() => new()
    {
        // form, value given, expected local position half-way and at the end (the child starts at local (1, 0, 0) under (10, 0, 0))
        { "to local", new Vector3(3f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { "to world", new Vector3(13f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { "by local", new Vector3(-2f, 4f, 0f), new Vector3(0f, 2f, 0f) },
        { "from local", new Vector3(5f, 0f, 0f), new Vector3(3f, 0f, 0f) },
        { "from by local", new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(PositionForms))]
    public void PositionForms_PassHalfWay_AndLandWhereTheyShould(string form, Vector3 value, Vector3 halfWay)
    {
        var handle = form == "to world" ? Tween.Move(child, value, 1f) : Tween.MoveLocal(child, value, 1f);
        // The words in the form's name pick the calls, and the two checks are independent, so
        // "from by local" gets both SetRelative and From.
        if (form.Contains("by", StringComparison.Ordinal))
            handle.SetRelative();
        if (form.StartsWith("from", StringComparison.Ordinal))
            handle.From();
        // Both "from" forms reach the default arm: a from-tween ends where the child was when the
        // tween was made.
        var end = form switch
        {
            "to local" => value,
            "to world" => value - parent.Position,
            "by local" => new Vector3(1f, 0f, 0f) + value,
            _ => new Vector3(1f, 0f, 0f),
        };

        Frames(2, Quarter);
        AssertNear(halfWay, child.LocalPosition);
        Frames(2, Quarter);
        AssertNear(end, child.LocalPosition);
    }

    [Fact]
    public void AFromTween_ShowsItsStartAtOnce_WhateverOrderItsFormsAreSetIn()
    {
        var other = new SceneObject("other").Transform;
        other.LocalPosition = child.LocalPosition;

        // The relative start is 1 + 2 = 3. Calling From first must not fix the start at the
        // absolute value 2, so the later SetRelative has to move it.
        Tween.MoveLocal(child, new Vector3(2f, 0f, 0f), 1f).From().SetRelative().SetDelay(1f);
        Tween.MoveLocal(other, new Vector3(2f, 0f, 0f), 1f).SetRelative().From().SetDelay(1f);

        // No frame has run and the delay is still ahead, so the start value can only have been
        // written by the calls that set the tween up.
        AssertNear(new Vector3(3f, 0f, 0f), child.LocalPosition);
        AssertNear(new Vector3(3f, 0f, 0f), other.LocalPosition);
        // Eight quarters cover the one-second delay and the one-second tween.
        Frames(8, Quarter);
        AssertNear(new Vector3(1f, 0f, 0f), child.LocalPosition);
        AssertNear(new Vector3(1f, 0f, 0f), other.LocalPosition);
    }

    [Fact]
    public void EulerRotation_BlendsAngleByAngle_AndARelativeOneTurnsFurther()
    {
        child.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        // Euler angles blend as plain numbers: 30 + 135 = 165 half-way and 30 + 270 = 300 at the
        // end. A shortest-arc blend would turn the other way, because 270 degrees is more than
        // half a turn.
        Tween.Rotate(child, new Vector3(0f, 270f, 0f), 1f).SetRelative();

        Frames(2, Quarter);
        AssertTurnedTo(new Vector3(0f, 165f, 0f), child);
        Frames(2, Quarter);
        AssertTurnedTo(new Vector3(0f, 300f, 0f), child);
    }

    [Fact]
    public void QuaternionRotation_TakesTheShortestArc()
    {
        child.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        // From 30 to 270 is 240 degrees forwards but only 120 backwards, so half-way lies at 30 -
        // 60 = -30, which is 330.
        Tween.Rotate(child, Rotations.FromEuler(0f, 270f, 0f), 1f);

        Frames(2, Quarter);
        AssertTurnedTo(new Vector3(0f, 330f, 0f), child);
        Frames(2, Quarter);
        AssertTurnedTo(new Vector3(0f, 270f, 0f), child);
    }

    [Fact]
    public void Scale_FromZero_GrowsBackToThePresentScale()
    {
        child.LocalScale = new Vector3(2f, 2f, 2f);
        // From swaps the roles: zero becomes the start and is shown at once, and the scale of 2
        // present at this call becomes the end.
        Tween.Scale(child, Vector3.Zero, 1f).From();

        AssertNear(Vector3.Zero, child.LocalScale);
        Frames(2, Quarter);
        AssertNear(Vector3.One, child.LocalScale);
        Frames(2, Quarter);
        AssertNear(new Vector3(2f, 2f, 2f), child.LocalScale);
    }

    [Fact]
    public void ColourOfAWidgetAndOfAMaterial_BlendChannelByChannel()
    {
        var widget = new AlphaProbe();
        var material = new Material(Color.white);
        Tween.Color(widget, new Color(1f, 0f, 0.5f, 0f), 1f);
        Tween.Color(material, Color.black, 1f);

        Frames(2, Quarter);
        // Both start white, so a channel heading for 0 stands at 0.5 and one heading for 0.5
        // stands at 0.75. The material's alpha stays 1 because black is opaque.
        Assert.Equal(new Color(1f, 0.5f, 0.75f, 0.5f), widget.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), material.color);
    }

    /// <summary>
    /// These eases leave the range 0 to 1 on the way. OutBack and OutElastic shoot past the end
    /// value, while InBack first backs away from its start, which would lift an alpha of 1 above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, 0f, 1f)]
    [InlineData(Ease.InBack, 1f, 0f)]
    [InlineData(Ease.OutElastic, 0f, 1f)]
    public void AnOvershootingEase_KeepsAlphaWithinZeroAndOne(Ease ease, float from, float to)
    {
        var probe = new AlphaProbe { Alpha = from };
        Tween.Fade(probe, to, 1f).SetEase(ease);
        for (var frame = 0; frame < 20; frame++)
        {
            Frame(0.05);
            Assert.InRange(probe.Alpha, 0f, 1f);
        }
        Assert.Equal(to, probe.Alpha);
    }

    [Fact]
    public void AShake_StaysWithinItsStrength_OnTheAxesGiven_AndEndsWhereItBegan()
    {
        var rest = child.Position;
        var strength = new Vector3(0.5f, 0.2f, 0f);
        // Real time is needed here because the time scale is set to zero on the next line.
        Tween.Shake(child, strength, 1f).SetRealTime();
        Time.timeScale = 0f;

        var moved = false;
        // Nineteen steps of 0.05 s reach 0.95 s, so every offset checked in this loop comes from a
        // shake that is still running. The two frames after the loop carry it past its end.
        for (var frame = 0; frame < 19; frame++)
        {
            Frame(0.05);
            var offset = child.Position - rest;
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y);
            Assert.Equal(0f, offset.Z);
            moved |= offset != Vector3.Zero;
        }
        // Without this check a shake that never moved the child would pass the range checks above.
        Assert.True(moved);
        Frames(2, 0.05);
        AssertNear(rest, child.Position);
    }

    /// <summary>
    /// Negative, NaN and infinite times are refused both as a length and as a delay. No frame is
    /// run, so the exception has to come from the call itself.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ATimeThatIsNoTime_IsRefused(float seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Scale(child, Vector3.One, seconds));
        // The length of 1 is valid here, which leaves SetDelay as the source of the exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.Scale(child, Vector3.One, 1f).SetDelay(seconds));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    /// <summary>
    /// Compares orientations instead of Euler triples, since one orientation can be written as
    /// several triples.
    /// </summary>
    private static void AssertTurnedTo(Vector3 expectedEuler, Transform transform) =>
        Assert.InRange(Rotations.Angle(transform.LocalRotation, Rotations.FromEuler(expectedEuler)), 0f, 0.05f);
}
