using System.Numerics;

namespace Game;

/// <summary>
/// Aims the Mine at a land track: while armed a mine rides under the finger, also where it may not be
/// laid; performing lays and arms it, and disarming or discarding returns it to the pool unarmed.
/// </summary>
public sealed class MineSkill : DamageSkill
{
    private Mine? mine;

    public MineSkill() => colliderTagList.Add(TrackPair.TRACK_PAIR_TAG);

    public override SkillTypes Type => SkillTypes.Mine;

    /// <summary>The mine carried under the finger, not armed yet.</summary>
    public Mine? CarriedMine => mine;

    protected override float MarkerRadius => GetAttributes<AreaSkillAttributes>()?.radius ?? 0f;

    /// <summary>Drops the ring and sends a carried mine straight back: it was never armed, so no end is told.</summary>
    public override void Reset()
    {
        base.Reset();
        if (mine == null)
            return;
        PoolManager.Despawn(mine);
        mine = null;
    }

    public override void OnMove(Vector2 screenPoint)
    {
        base.OnMove(screenPoint);
        Carry();
    }

    public override void AimAt(Vector3 aGroundPoint)
    {
        base.AimAt(aGroundPoint);
        Carry();
    }

    /// <summary>Lays and arms the carried mine at the target; without one only the perform's callbacks run.</summary>
    public override void Perform()
    {
        if (mine != null)
        {
            mine.transform.Position = targetPosition;
            mine.IsActive = true;
            mine = null;
        }
        base.Perform();
    }

    private void Carry()
    {
        if (IsActive && mine == null)
            mine = PoolManager.Spawn(Type) as Mine;
        if (mine != null)
            mine.transform.Position = targetPosition;
    }
}
