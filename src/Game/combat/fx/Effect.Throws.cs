using System.Numerics;
using Engine;

namespace Game;

// The thrown paths: straight, on an arc, on a quadratic Bezier curve; landing and the delayed return.
public abstract partial class Effect
{
    // Float steps add up to a hair over the flight time on the step that should show the end point.
    private const float LandingTolerance = 1e-5f;

    public void Throw(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, float aTimeToDespawn = 0f) =>
        BeginThrow(TrajectoryTypes.Linear, aFromPosition, aToPosition, aTimeToReach, aTimeToDespawn);

    public void Throw(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, Callback onEndThrowMethod, float aTimeToDespawn = 0f)
    {
        onEndThrow = onEndThrowMethod;
        Throw(aFromPosition, aToPosition, aTimeToReach, aTimeToDespawn);
    }

    public void Throw(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, EffectTypes anEndThrowEffect, float aTimeToDespawn = 0f)
    {
        endThrowEffect = anEndThrowEffect;
        Throw(aFromPosition, aToPosition, aTimeToReach, aTimeToDespawn);
    }

    public void Throw(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, EffectTypes anEndThrowEffect, Callback onEndThrowMethod, float aTimeToDespawn = 0f)
    {
        endThrowEffect = anEndThrowEffect;
        onEndThrow = onEndThrowMethod;
        Throw(aFromPosition, aToPosition, aTimeToReach, aTimeToDespawn);
    }

    /// <summary>A throw on an arc about the midpoint moved back by the offset: an offset pointing up bulges the arc upward.</summary>
    public void ArcThrow(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, Vector3 aCenterOffset, float aTimeToDespawn = 0f)
    {
        arcCenterOffset = aCenterOffset;
        BeginThrow(TrajectoryTypes.Arc, aFromPosition, aToPosition, aTimeToReach, aTimeToDespawn);
    }

    public void ArcThrow(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, Vector3 aCenterOffset, Callback onEndThrowMethod, float aTimeToDespawn = 0f)
    {
        onEndThrow = onEndThrowMethod;
        ArcThrow(aFromPosition, aToPosition, aTimeToReach, aCenterOffset, aTimeToDespawn);
    }

    public void ArcThrow(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, Vector3 aCenterOffset, EffectTypes anEndThrowEffect, float aTimeToDespawn = 0f)
    {
        endThrowEffect = anEndThrowEffect;
        ArcThrow(aFromPosition, aToPosition, aTimeToReach, aCenterOffset, aTimeToDespawn);
    }

    public void ArcThrow(Vector3 aFromPosition, Vector3 aToPosition, float aTimeToReach, Vector3 aCenterOffset, EffectTypes anEndThrowEffect, Callback onEndThrowMethod, float aTimeToDespawn = 0f)
    {
        endThrowEffect = anEndThrowEffect;
        onEndThrow = onEndThrowMethod;
        ArcThrow(aFromPosition, aToPosition, aTimeToReach, aCenterOffset, aTimeToDespawn);
    }

    public void BezierThrow(Vector3 aStartPosition, Vector3 aMiddlePoint, Vector3 anEndPosition, float aTimeToReach, float aTimeToDespawn = 0f)
    {
        middlePoint = aMiddlePoint;
        BeginThrow(TrajectoryTypes.Bezier, aStartPosition, anEndPosition, aTimeToReach, aTimeToDespawn);
    }

    public void BezierThrow(Vector3 aStartPosition, Vector3 aMiddlePoint, Vector3 anEndPosition, float aTimeToReach, Callback onEndThrowMethod, float aTimeToDespawn = 0f)
    {
        onEndThrow = onEndThrowMethod;
        BezierThrow(aStartPosition, aMiddlePoint, anEndPosition, aTimeToReach, aTimeToDespawn);
    }

    public void BezierThrow(Vector3 aStartPosition, Vector3 aMiddlePoint, Vector3 anEndPosition, float aTimeToReach, EffectTypes anEndThrowEffect, float aTimeToDespawn = 0f)
    {
        endThrowEffect = anEndThrowEffect;
        BezierThrow(aStartPosition, aMiddlePoint, anEndPosition, aTimeToReach, aTimeToDespawn);
    }

    public void BezierThrow(Vector3 aStartPosition, Vector3 aMiddlePoint, Vector3 anEndPosition, float aTimeToReach, EffectTypes anEndThrowEffect, Callback onEndThrowMethod, float aTimeToDespawn = 0f)
    {
        endThrowEffect = anEndThrowEffect;
        onEndThrow = onEndThrowMethod;
        BezierThrow(aStartPosition, aMiddlePoint, anEndPosition, aTimeToReach, aTimeToDespawn);
    }

    /// <summary>The point of the current path at the share of the flight: straight and Arc clamp it to 0..1, Bezier does not.</summary>
    public Vector3 CalculateTrajectory(Vector3 aFromPosition, Vector3 aToPosition, float aTimePercentage)
    {
        switch (throwTrajectoryType)
        {
            case TrajectoryTypes.Bezier:
                var rest = 1f - aTimePercentage;
                return rest * rest * aFromPosition + 2f * rest * aTimePercentage * middlePoint + aTimePercentage * aTimePercentage * aToPosition;
            case TrajectoryTypes.Arc:
                var center = (aFromPosition + aToPosition) * 0.5f - arcCenterOffset;
                return center + ArcPath.Slerp(aFromPosition - center, aToPosition - center, Math.Clamp(aTimePercentage, 0f, 1f));
            default:
                return aFromPosition + (aToPosition - aFromPosition) * Math.Clamp(aTimePercentage, 0f, 1f);
        }
    }

    /// <summary>Advances the throw by one physics step: moves the effect along its path, or lands it once the flight time is over.</summary>
    public virtual void UpdateThrow()
    {
        if (!isThrown)
            return;
        if (HasNoFlight() || timeSinceThrowBegin > timeToReach * (1f + LandingTolerance))
        {
            Land();
            return;
        }
        transform.Position = CalculateTrajectory(fromThrowPosition, toThrowPosition, timeSinceThrowBegin / timeToReach);
        timeSinceThrowBegin += Time.deltaTime;
    }

    private void BeginThrow(TrajectoryTypes path, Vector3 from, Vector3 to, float aTimeToReach, float aTimeToDespawn)
    {
        throwTrajectoryType = path;
        fromThrowPosition = from;
        toThrowPosition = to;
        timeToReach = aTimeToReach;
        timeToDespawn = aTimeToDespawn;
        isThrown = true;
    }

    // No time to fly, or nowhere to go: the throw lands on its first step instead of dividing by zero.
    private bool HasNoFlight() =>
        !(timeToReach > 0f)
        || (fromThrowPosition == toThrowPosition && (throwTrajectoryType != TrajectoryTypes.Bezier || middlePoint == fromThrowPosition));

    private void Land()
    {
        isThrown = false;
        if (HasNoFlight())
            transform.Position = toThrowPosition;
        if (endThrowEffect is { } kind && PoolManager.SpawnAt(kind, toThrowPosition) == null && ResourcesManager.GetTemplate(kind) == null)
            MissingEffectTemplates.Note(kind);
        onEndThrow?.Invoke();
        // An effect that went back to its pool in this very step is not returned a second time.
        if (sceneObject.ActiveInHierarchy)
            StartRoutine(DespawnInTime(timeToDespawn));
    }
}
