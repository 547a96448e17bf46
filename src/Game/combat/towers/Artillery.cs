using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tower whose carriage turns about the vertical axis and whose barrel tilts: it fires only once
/// both point at its first target, and turns them back to rest when it has none. A part the look
/// lacks counts as aimed and at rest.
/// </summary>
public class Artillery : BaseTower
{
    // Rotations whose dot product exceeds this count as equal.
    private const float RestDot = 0.999999f;

    private static readonly Vector3 VerticalAxisOnly = new(0f, 1f, 0f);
    private static readonly Vector3 TiltOnly = new(1f, 0f, 0f);

    public Transform? carriage;
    public float carriageBackRotateRate = 45f;
    public float carriageAimRotateRate = 45f;
    public Transform? cannon;
    public float cannonBackRotateRate = 45f;
    public float cannonAimRotateRate = 45f;

    /// <summary>Degrees of turn for the carriage; a quaternion component for the barrel.</summary>
    public float aimAngleEpsilon = 0.1f;

    public Quaternion defaultCarriageRotation = Quaternion.Identity;
    public Quaternion defaultCannonRotation = Quaternion.Identity;
    public bool isCarriageRestored = true;
    public bool isCannonRestored = true;
    public bool isCarriageAimed;
    public bool isCannonAimed;

    /// <summary>Fires only when both parts are aimed; otherwise it stays ready for a later step.</summary>
    public override void Attack()
    {
        if (IsAimed(carriage, isCarriageAimed) && IsAimed(cannon, isCannonAimed))
            base.Attack();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (carriage != null)
            defaultCarriageRotation = carriage.LocalRotation;
        if (cannon != null)
            defaultCannonRotation = cannon.LocalRotation;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        CorrectGun();
    }

    // A frozen tower keeps its parts still.
    private void CorrectGun()
    {
        if (isFrozen)
            return;
        if (targetsList.Count == 0)
            RestoreGunPosition();
        else
            DirectGunOn(targetsList[0]);
    }

    private void DirectGunOn(Mob? aTarget)
    {
        if (aTarget == null || !aTarget.IsAlive() || aTarget.IsDead)
            return;
        var aimPoint = (aTarget.rootBone ?? aTarget.transform).Position;
        var step = Time.deltaTime;
        if (carriage != null)
        {
            var goal = GoalFor(carriage, aimPoint, VerticalAxisOnly);
            carriage.LocalRotation = Rotations.RotateTowards(carriage.LocalRotation, goal, carriageAimRotateRate * step);
            isCarriageAimed = MathF.Abs(DeltaAngle(Rotations.ToEuler(carriage.LocalRotation).Y, Rotations.ToEuler(goal).Y)) <= aimAngleEpsilon;
            if (isCarriageAimed)
                carriage.LocalRotation = goal;
        }
        if (cannon != null)
        {
            var goal = GoalFor(cannon, aimPoint, TiltOnly);
            cannon.LocalRotation = Rotations.RotateTowards(cannon.LocalRotation, goal, cannonAimRotateRate * step);
            isCannonAimed = MathF.Abs(cannon.LocalRotation.X - goal.X) <= aimAngleEpsilon;
            if (isCannonAimed)
                cannon.LocalRotation = goal;
        }
        isCarriageRestored = isCannonRestored = false;
    }

    // The aimed flags are left as they are.
    private void RestoreGunPosition()
    {
        var step = Time.deltaTime;
        if (!isCarriageRestored)
            isCarriageRestored = TurnBack(carriage, defaultCarriageRotation, carriageBackRotateRate * step);
        if (!isCannonRestored)
            isCannonRestored = TurnBack(cannon, defaultCannonRotation, cannonBackRotateRate * step);
    }

    private static bool TurnBack(Transform? aPart, Quaternion aRest, float maxDegrees)
    {
        if (aPart == null)
            return true;
        aPart.LocalRotation = Rotations.RotateTowards(aPart.LocalRotation, aRest, maxDegrees);
        return Quaternion.Dot(aPart.LocalRotation, aRest) > RestDot;
    }

    // The look from the part toward the point, kept to the axes the part turns about.
    private static Quaternion GoalFor(Transform aPart, Vector3 aPoint, Vector3 axes) =>
        Rotations.FromEuler(Rotations.ToEuler(Rotations.LookRotation(aPoint - aPart.Position)) * axes);

    private static bool IsAimed(Transform? aPart, bool isAimedFlag) => aPart == null || isAimedFlag;

    // Across the 0/360 seam, 359.95 and 0.05 degrees lie 0.1 apart.
    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        return delta;
    }
}
