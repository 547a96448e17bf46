using System.Numerics;
using Engine;

namespace Game;

// Walking the lanes, choosing tracks at waypoints, teleports, the ground/water switch and freezing.
public partial class Mob
{
    // How close counts as there, beyond the length of one step (squared world units).
    private const float ArrivalSlack = 0.005f;

    // Below this squared difference two directions count as the same.
    private const float SameDirectionEpsilon = 1e-10f;

    /// <summary>The end waypoint of the track being walked.</summary>
    public Waypoint? CurrentWaypoint => currentTrack?.endWaypoint;

    /// <summary>Not dead and on a water track.</summary>
    public bool StillCanSwim() => !isDead && currentTrack != null && currentTrack.trackType == TrackType.Water;

    /// <summary>Speed above 0, neither frozen nor summoning, and a track to walk.</summary>
    public bool CanMove() => speed > 0f && !isFrozen && !isSummoning && currentTrack != null;

    /// <summary>One physics step of walking toward the destination; arriving takes the step.</summary>
    public void Move()
    {
        if (!CanMove())
            return;
        // The body, not the checked transform property: a crowd walks every step.
        var body = Body;
        var position = body.Position;
        var toDestination = destinationPosition - position;
        var direction = Direction(toDestination);
        if ((body.Forward - direction).LengthSquared() >= SameDirectionEpsilon)
            Rotate(direction);

        var step = direction * (speed * Time.fixedDeltaTime);
        var reach = step.LengthSquared() + ArrivalSlack;
        if (needToSwitchTrackType && Vector3.DistanceSquared(position, trackTypeSwitchPosition) <= reach)
        {
            needToSwitchTrackType = false;
            currentTrackType = currentTrack!.trackType;
        }

        if (toDestination.LengthSquared() <= reach)
            ChooseNextDestination(false);
        else
            body.Position = position + step;
    }

    /// <summary>Turns the facing toward the direction by at most one physics step's worth of turning.</summary>
    public void Rotate(Vector3 aDirection)
    {
        var forward = Body.Forward;
        var turned = RotateTowards(forward, aDirection, Time.fixedDeltaTime * ROTATION_SPEED);
        if (turned != Vector3.Zero)
            Body.Forward = turned;
    }

    /// <summary>Turns the mob at once to face its destination.</summary>
    public void RotateToCurrentDirection()
    {
        var direction = Direction(destinationPosition - transform.Position);
        if (direction != Vector3.Zero)
            transform.Forward = direction;
    }

    /// <summary>
    /// The lane-end and lane-start step: a reached lane start heads for the lane's end; a reached
    /// lane end counts the visit, runs the waypoint's events, teleports when asked and takes the
    /// next track. Tracing a route counts no visits, runs no events and switches no terrain.
    /// </summary>
    public void ChooseNextDestination(bool isTracing)
    {
        if (currentTrack == null)
            return;
        if (subtrackState == 0)
        {
            subtrackState = 1;
            destinationPosition = LanePoint(currentTrack);
            return;
        }

        if (!isTracing)
        {
            var reached = currentTrack.endWaypoint;
            reached.visitCounter++;
            reached.PerformActions(this);
        }

        if (needTeleportation)
        {
            Teleport();
            return;
        }

        var next = currentTrack.endWaypoint.ChooseTrack(this, currentTrack);
        if (next == null)
        {
            // No way on: the mob stands at its lane end, still a target, until it dies or is removed.
            currentTrack = null;
            return;
        }

        if (!isTracing && currentTrackType != next.trackType)
        {
            needToSwitchTrackType = true;
            trackTypeSwitchPosition = (destinationPosition + next.subtrackArray[subtrackIndex, 0]) * 0.5f;
        }
        currentTrack = next;
        subtrackState = 0;
        destinationPosition = LanePoint(next);
    }

    /// <summary>Asks for a teleport to the waypoint at the next lane end; none is ignored.</summary>
    public void TeleportMeTo(Waypoint? aWaypoint)
    {
        if (aWaypoint == null)
            return;
        needTeleportation = true;
        teleportationWaypoint = aWaypoint;
    }

    /// <summary>Stands still while the independent wave runs.</summary>
    public void StartSummoning(IndependentWave? aWave)
    {
        independentWave = aWave;
        isSummoning = true;
    }

    public void StopSummoning() => isSummoning = false;

    /// <summary>No movement, no summoning, and every clip held.</summary>
    public void Freeze()
    {
        isFrozen = true;
        SetClipSpeed(0f);
    }

    public void Unfreeze()
    {
        isFrozen = false;
        SetClipSpeed(1f);
    }

    /// <summary>Squared distance to the point in the ground plane, heights ignored.</summary>
    public float GetSqrPlaneDistanceTo(Vector3 aWorldPosition)
    {
        var position = Body.Position;
        var dx = position.X - aWorldPosition.X;
        var dz = position.Z - aWorldPosition.Z;
        return dx * dx + dz * dz;
    }

    private void Teleport()
    {
        var target = teleportationWaypoint!.ChooseTrack(this, currentTrack);
        currentTrack = target;
        if (target == null)
            return;
        subtrackState = 0;
        currentTrackType = target.trackType;
        transform.Position = LanePoint(target);
        target.startWaypoint.PerformActions(this);
        // A teleport asked for by the target's own events is dropped here.
        needTeleportation = false;
        ChooseNextDestination(false);
        RotateToCurrentDirection();
    }

    private Vector3 LanePoint(Track track) => track.subtrackArray[subtrackIndex, subtrackState];

    private static Vector3 Direction(Vector3 offset)
    {
        var lengthSquared = offset.LengthSquared();
        return lengthSquared > 0f ? offset / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }

    // Turns a vector toward a direction by at most the angle, keeping its length.
    private static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var length = current.Length();
        if (length <= 0f || target == Vector3.Zero)
            return current;
        var from = current / length;
        var to = Vector3.Normalize(target);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians)
            return to * length;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < SameDirectionEpsilon)
            axis = Vector3.UnitY;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(from, turn) * length;
    }
}
