using System.Numerics;
using Engine;

namespace Game;

/// <summary>The base of the skills aimed at a point on the ground: a ring follows the finger, green where the skill may land.</summary>
public abstract class DamageSkill : Skill
{
    private static readonly Color AllowedColor = new(0f, 1f, 0f, 1f);
    private static readonly Color RefusedColor = new(1f, 0f, 0f, 1f);

    /// <summary>The tags of the colliders the skill may land on; each kind fills it at creation.</summary>
    protected readonly List<string> colliderTagList = [];
    protected SkillRange? skillRange;
    protected Vector3 targetPosition;
    private bool isAvailable;

    /// <summary>The last aimed point lies on an allowed collider.</summary>
    public bool IsAvailable => isAvailable;

    public Vector3 TargetPosition => targetPosition;

    /// <summary>The ring's radius while aiming; the kinds answer their area.</summary>
    protected abstract float MarkerRadius { get; }

    /// <summary>The land and water tracks, their non-interactive twins and the ground: where the area skills may land.</summary>
    protected void AllowTracksAndGround()
    {
        colliderTagList.Add(TrackPair.TRACK_PAIR_TAG);
        colliderTagList.Add(TrackPair.WATER_TRACK_PAIR_TAG);
        colliderTagList.Add(TrackPair.NON_INTERACTIVE_STRING + TrackPair.TRACK_PAIR_TAG);
        colliderTagList.Add(TrackPair.NON_INTERACTIVE_STRING + TrackPair.WATER_TRACK_PAIR_TAG);
        colliderTagList.Add(Location.GROUND_TAG);
    }

    public override void OnActive(bool active)
    {
        base.OnActive(active);
        if (active && skillRange == null)
            skillRange = PoolManager.Spawn(GameHelperTypes.SkillRange) as SkillRange;
        else
            Reset();
        if (active && skillRange != null)
            skillRange.Radius = MarkerRadius;
    }

    public override void Reset()
    {
        if (skillRange == null)
            return;
        skillRange.Hide();
        skillRange = null;
        isAvailable = false;
    }

    public override void OnPress(bool isDown)
    {
        if (isDown)
        {
            OnActive(true);
            OnMove(TouchController.LastPosition);
        }
        else if (isAvailable)
        {
            Perform();
        }
        else
        {
            Discard();
        }
    }

    public override void OnMove(Vector2 screenPoint)
    {
        // Off the map the target and its verdict stay as last aimed.
        if (TouchController.RaycastScene(1 << GameLayers.Field, screenPoint) is not { } hit)
            return;
        Aim(hit.collider, hit.point);
    }

    /// <summary>Aims at the ground point as a finger over it would, judged by the map's collider under it (a script's aim); off the map nothing changes.</summary>
    public virtual void AimAt(Vector3 aGroundPoint)
    {
        if (FieldProbe.ColliderUnder(aGroundPoint.X, aGroundPoint.Z) is { } collider)
            Aim(collider, aGroundPoint);
    }

    private void Aim(Collider collider, Vector3 point)
    {
        isAvailable = IsAvailableOn(collider);
        SetTargetPosition(new Vector3(point.X, 0.02f, point.Z));
    }

    public bool IsAvailableOn(Collider? collider) => collider != null && colliderTagList.Contains(collider.SceneObject.Tag);

    public virtual void SetTargetPosition(Vector3 position)
    {
        targetPosition = position;
        if (skillRange == null)
            return;
        skillRange.transform.Position = position;
        skillRange.MarkerColor = isAvailable ? AllowedColor : RefusedColor;
    }

    /// <summary>Takes the kind's scene object from the pool and sets it to work at the target; none when the pool has none.</summary>
    protected void PlaceSceneObject()
    {
        if (PoolManager.Spawn(Type) is not { } sceneObject)
            return;
        sceneObject.transform.Position = targetPosition;
        sceneObject.IsActive = true;
    }

    /// <summary>The kinds place their scene object first, then call this.</summary>
    public override void Perform()
    {
        base.Perform();
        ZemAnalytics.UseAbility(Type, targetPosition);
    }
}
