using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The object templates of the mob types, one per type under "Templates/Mobs/&lt;type&gt;", all made
/// by one builder from the type's look: a lit primitive body with a nose that shows where it
/// faces, the clip animation that poses that body, and the mob component.
/// </summary>
public static class MobTemplates
{
    private static readonly Vector3 NoseScale = new(0.3f, 0.25f, 0.3f);
    private static readonly Vector3 NosePosition = new(0f, 0.15f, 0.5f);

    /// <summary>Registers the templates of every mob type, replacing earlier registrations.</summary>
    public static void Register()
    {
        foreach (var mobType in Enum.GetValues<MobTypes>())
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_MOBS_PATH, mobType.ToString()), () => Build(mobType));
    }

    /// <summary>A new mob object of the type, as its template makes it.</summary>
    public static SceneObject Build(MobTypes mobType) => Build<Mob>(mobType, AddNose).SceneObject;

    /// <summary>
    /// The wiring every mob template shares: the body from the type's look, the clip animation
    /// that poses it and the mob component of the kind; the kind dresses the body itself.
    /// </summary>
    public static TMob Build<TMob>(MobTypes mobType, Action<Transform, MobLook> dressBody) where TMob : Mob, new()
    {
        var look = MobLooks.Get(mobType);
        var root = new SceneObject(mobType.ToString());

        var body = Primitives.Create(look.Shape, "Body", look.Color);
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        body.Transform.LocalScale = look.Size;
        body.Transform.LocalPosition = new Vector3(0f, look.Size.Y * 0.5f + look.Hover, 0f);
        dressBody(body.Transform, look);

        var animation = root.AddComponent<Animation>();
        animation.SetBody(body.Transform, body.GetComponent<MeshRenderer>());

        var mob = root.AddComponent<TMob>();
        mob.type = mobType;
        mob.rootBone = body.Transform;
        mob.healthBarOffset = look.HealthBarOffset;
        mob.deathEffect = look.DeathEffect;
        mob.spawnEffect = look.SpawnEffect;
        mob.animationIdle = look.Clip(MobClipRole.Idle);
        mob.animationRun = look.Clip(MobClipRole.Run);
        mob.animationDeath = look.Clip(MobClipRole.Death);
        mob.animationWaterDeath = look.Clip(MobClipRole.WaterDeath);
        mob.animationSwim = look.Clip(MobClipRole.Swim);
        mob.animationSpawn = look.Clip(MobClipRole.Spawn);
        mob.animationDive = look.Clip(MobClipRole.Dive);
        mob.animationSummoning = look.Clip(MobClipRole.Summoning);
        GameAudio.DressMob(mob);
        return mob;
    }

    // A darker nose shows where the body faces.
    private static void AddNose(Transform body, MobLook look)
    {
        var nose = Primitives.Create(PrimitiveType.Cube, "Nose", Color.Lerp(look.Color, Color.black, 0.55f));
        nose.Transform.SetParent(body, worldPositionStays: false);
        nose.Transform.LocalScale = NoseScale;
        nose.Transform.LocalPosition = NosePosition;
    }
}
