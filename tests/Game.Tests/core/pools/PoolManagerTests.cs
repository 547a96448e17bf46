/*
 * Checks how PoolManager makes, stores and hands back pooled objects. The kinds that share one
 * life cycle run through the same theories, driven by a table of delegates and expected event
 * lists; effects have their own tests because Get, Spawn and SpawnAt prepare them differently. The
 * probes registered by PoolScene write down their hooks in Events, and the tests clear that list
 * between steps so that an assertion sees a single step. Log checks count from the scene's last
 * MarkLines.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>
/// PoolManager is reached through static calls and the log is static too, so these tests share the
/// "Game" collection, whose tests xunit does not run in parallel.
/// </summary>
[Collection("Game")]
public sealed class PoolManagerTests : IDisposable
{
    /// <summary>
    /// The order inside the lists is part of the expectation: a recycled projectile is enabled
    /// before its reset, while mobs, skills and helpers are reset first. Towers get spawn and
    /// despawn hooks in place of a reset. Parent takes the manager as an argument because this
    /// table is static while the scene is rebuilt for each test.
    /// </summary>
    private static readonly Dictionary<string, Kind> kinds = new()
    {
        ["projectile"] = new(() => PoolManager.Spawn(ProjectileTypes.Arrow), item => PoolManager.Despawn((Projectile)item), pools => pools.projectilesParent,
            Made: ["enable"], Returned: ["disable"], Recycled: ["enable", "reset"]),
        ["mob"] = new(() => PoolManager.Spawn(MobTypes.Goblin), item => PoolManager.Despawn((Mob)item), pools => pools.mobsParent,
            Made: ["enable"], Returned: ["disable"], Recycled: ["reset", "enable"]),
        ["skill"] = new(() => PoolManager.Spawn(SkillTypes.Mine), item => PoolManager.Despawn((BaseSkill)item), pools => pools.skillsParent,
            Made: ["enable"], Returned: ["disable"], Recycled: ["reset", "enable"]),
        ["helper"] = new(() => PoolManager.Spawn(GameHelperTypes.TowerRange), item => PoolManager.Despawn((GameHelper)item), pools => pools.helpersParent,
            Made: ["enable"], Returned: ["disable"], Recycled: ["reset", "enable"]),
        ["tower"] = new(() => PoolManager.Spawn(TowerTypes.Tower_Red_L1), item => PoolManager.Despawn((BaseTower)item), pools => pools.towersParent,
            Made: ["enable", "spawn"], Returned: ["disable", "despawn"], Recycled: ["spawn", "enable"]),
    };

    /// <summary>
    /// xunit makes a new instance of the class for each test case, so no pool content carries over
    /// from one case to the next.
    /// </summary>
    private readonly PoolScene scene = new();

    /// <summary>
    /// Names are passed instead of Kind values because a public test method cannot take the private
    /// record as a parameter.
    /// </summary>
    public static TheoryData<string> KindNames() => new(kinds.Keys);

    public void Dispose() => scene.Dispose();

    [Theory]
    [MemberData(nameof(KindNames))]
    public void ANewCopyIsHandedOutAsItsTemplateMadeIt_UnderTheKindsParent_AtTheTemplatesPlacement(string kindName)
    {
        var kind = kinds[kindName];

        var item = kind.Spawn();

        Assert.NotNull(item);
        Assert.Equal(kind.Made, Events(item));
        Assert.True(item.sceneObject.ActiveSelf);
        Assert.Same(kind.Parent(scene.Manager), item.transform.Parent);
        // The parents stand away from the origin, so this shows that parenting keeps the world
        // placement: a goblin under Mobs (x = 20) must read (1, 2, 3), not (21, 2, 3).
        AssertNear(PoolScene.TemplatePosition, item.transform.Position);
        AssertNear(PoolScene.TemplateRotation, item.transform.Rotation);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void AReturnedObjectWaitsInactiveUnderItsParent_AndComesBackPreparedInTheKindsOrder(string kindName)
    {
        var kind = kinds[kindName];
        var item = kind.Spawn()!;
        // Detaching and moving the object first means the return itself has to put it back under
        // its parent.
        item.transform.SetParent(null);
        item.transform.Position = new Vector3(5, 6, 7);
        Events(item).Clear();

        kind.Despawn(item);

        Assert.Equal(kind.Returned, Events(item));
        Assert.False(item.sceneObject.ActiveSelf);
        Assert.Same(kind.Parent(scene.Manager), item.transform.Parent);
        // The return changes the parent but not the world position; keeping the local one would
        // shift a goblin to x = 25.
        AssertNear(new Vector3(5, 6, 7), item.transform.Position);

        Events(item).Clear();
        // Getting the same instance shows that it came out of the pool and was not made anew.
        Assert.Same(item, kind.Spawn());
        Assert.Equal(kind.Recycled, Events(item));
        Assert.True(item.sceneObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void ASecondReturnIsIgnoredWithAWarning_SoTheObjectIsHandedOutOnlyOnce(string kindName)
    {
        var kind = kinds[kindName];
        var item = kind.Spawn()!;
        kind.Despawn(item);
        Events(item).Clear();

        kind.Despawn(item);

        Assert.Empty(Events(item));
        Assert.Equal(1, LoggedLines.Count(LoggedLines.Warning));
        Assert.Equal(1, scene.Game.LinesContaining("is already in its pool"));
        // Had the second return stored the object again, both of these calls would give the same
        // instance.
        Assert.Same(item, kind.Spawn());
        Assert.NotSame(item, kind.Spawn());
    }

    [Fact]
    public void TheLastReturnedIsTheFirstHandedOut()
    {
        // The pool works as a stack: a and b go in, b and then a come out, and a third request
        // finds it empty and makes a new copy.
        var a = PoolManager.Spawn(MobTypes.Goblin)!;
        var b = PoolManager.Spawn(MobTypes.Goblin)!;
        PoolManager.Despawn(a);
        PoolManager.Despawn(b);

        Assert.Same(b, PoolManager.Spawn(MobTypes.Goblin));
        Assert.Same(a, PoolManager.Spawn(MobTypes.Goblin));
        var third = PoolManager.Spawn(MobTypes.Goblin);
        Assert.NotNull(third);
        Assert.NotSame(a, third);
        Assert.NotSame(b, third);
    }

    [Fact]
    public void KeysArePooledApart_AndAKeyWithoutATemplateGivesNone_AnEffectSayingSoOnce()
    {
        var goblin = PoolManager.Spawn(MobTypes.Goblin)!;
        PoolManager.Despawn(goblin);
        // The first mob spawned writes log lines of its own, so the mark is set only after it.
        scene.MarkLines();

        Assert.Null(PoolManager.Spawn(MobTypes.Zombie));
        // Burning is asked for twice, through Spawn and Get, yet one line is expected in total;
        // the missing Zombie template adds none.
        Assert.Null(PoolManager.Spawn(EffectTypes.Burning));
        Assert.Null(PoolManager.Get(EffectTypes.Burning));
        Assert.Contains("\"Burning\" has no template", Assert.Single(scene.NewLines), StringComparison.Ordinal);
        Assert.Same(goblin, PoolManager.Spawn(MobTypes.Goblin));
    }

    [Fact]
    public void AWaitingObjectDestroyedBehindThePoolsBackIsNotHandedOut()
    {
        var mob = PoolManager.Spawn(MobTypes.Goblin)!;
        PoolManager.Despawn(mob);
        // The pool still holds a reference to the mob at this point, so the next spawn has to
        // notice that it is destroyed and pass over it.
        SceneObject.DestroyImmediate(mob.sceneObject);

        var next = PoolManager.Spawn(MobTypes.Goblin);

        Assert.NotNull(next);
        Assert.NotSame(mob, next);
    }

    [Fact]
    public void GetGivesANewEffectInactive_AtTheOriginWithTheTemplatesRotation_NotResetAndNotYetUnderTheEffectsParent()
    {
        var effect = Assert.IsType<ProbeEffect>(PoolManager.Get(EffectTypes.Fireball));

        Assert.False(effect.sceneObject.ActiveSelf);
        Assert.Null(effect.transform.Parent);
        AssertNear(Vector3.Zero, effect.transform.Position);
        AssertNear(PoolScene.TemplateRotation, effect.transform.Rotation);
        // The copy starts active, which fires enable, and is then switched off. No reset is
        // recorded, so a caller of Get has to prepare and activate the effect itself.
        Assert.Equal(["enable", "disable"], effect.Events);
    }

    [Fact]
    public void GetGivesAReturnedEffectAsItWasPutAway()
    {
        var effect = (ProbeEffect)PoolManager.Spawn(EffectTypes.Fireball)!;
        PoolManager.Despawn(effect);
        effect.Events.Clear();

        Assert.Same(effect, PoolManager.Get(EffectTypes.Fireball));
        Assert.False(effect.sceneObject.ActiveSelf);
        // Unlike a new effect, a recycled one is already under the effects parent, where its
        // return put it.
        Assert.Same(scene.Manager.effectsParent, effect.transform.Parent);
        Assert.Empty(effect.Events);
    }

    [Fact]
    public void SpawnGivesAnEffectResetAndActive_UnderTheEffectsParent()
    {
        var effect = (ProbeEffect)PoolManager.Spawn(EffectTypes.Fireball)!;

        // The first two events come from making the copy, as with Get; reset and enable are what
        // Spawn adds. A recycled effect therefore shows only the last two.
        Assert.Equal(["enable", "disable", "reset", "enable"], effect.Events);
        Assert.Same(scene.Manager.effectsParent, effect.transform.Parent);
        // The effects parent stands at x = 30, so a zero world position shows that moving under it
        // did not shift the effect.
        AssertNear(Vector3.Zero, effect.transform.Position);

        PoolManager.Despawn(effect);
        effect.Events.Clear();
        Assert.Same(effect, PoolManager.Spawn(EffectTypes.Fireball));
        Assert.Equal(["reset", "enable"], effect.Events);
    }

    [Fact]
    public void SpawnAtPlacesTheEffectBeforeItIsReset()
    {
        var position = new Vector3(7, 0.5f, -2);

        var effect = (ProbeEffect)PoolManager.SpawnAt(EffectTypes.Fireball, position)!;

        // ProbeEffect notes its position inside Reset, so this fails if the effect is placed only
        // afterwards, even when it ends up in the right spot.
        AssertNear(position, effect.PositionAtReset);
        AssertNear(position, effect.transform.Position);
        Assert.True(effect.sceneObject.ActiveSelf);
        Assert.Same(scene.Manager.effectsParent, effect.transform.Parent);
    }

    [Fact]
    public void WithoutAPoolManager_EverySpawnGivesNoneWithALogLine_AndAReturnLeavesTheObjectAlone()
    {
        var mob = PoolManager.Spawn(MobTypes.Goblin)!;
        scene.MarkLines();
        // The kind parents are scene objects of their own, not children of the manager's object,
        // so the mob and its parent outlive it.
        SceneObject.DestroyImmediate(scene.Manager.sceneObject);

        object?[] spawned =
        [
            PoolManager.Spawn(ProjectileTypes.Arrow), PoolManager.Spawn(MobTypes.Goblin), PoolManager.Spawn(SkillTypes.Mine),
            PoolManager.Spawn(GameHelperTypes.TowerRange), PoolManager.Spawn(TowerTypes.Tower_Red_L1),
            PoolManager.Get(EffectTypes.Fireball), PoolManager.Spawn(EffectTypes.Fireball), PoolManager.SpawnAt(EffectTypes.Fireball, Vector3.One),
        ];
        PoolManager.Despawn(mob);

        Assert.All(spawned, Assert.Null);
        // One line per spawn call and none for the Despawn, which ran before this count.
        Assert.Equal(spawned.Length, scene.NewLines.Count());
        Assert.All(scene.NewLines, line => Assert.Contains("[FFFFFF]" + PoolManager.NO_POOL_MANAGER_MSG, line, StringComparison.Ordinal));
        Assert.True(mob.sceneObject.ActiveSelf);
        Assert.Same(scene.Manager.mobsParent, mob.transform.Parent);
    }

    [Fact]
    public void ReturningNoneDoesNothing()
    {
        // The casts pick the overload, as a bare null would be ambiguous between them.
        PoolManager.Despawn((Projectile?)null);
        PoolManager.Despawn((Mob?)null);
        PoolManager.Despawn((Effect?)null);
        PoolManager.Despawn((BaseSkill?)null);
        PoolManager.Despawn((GameHelper?)null);
        PoolManager.Despawn((BaseTower?)null);

        Assert.Empty(scene.NewLines);
    }

    /// <summary>
    /// Works only for objects made from the scene's probe templates; another component would fail
    /// the cast.
    /// </summary>
    private static List<string> Events(CachedComponent item) => ((IRecordingProbe)item).Events;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value. The limit
    /// allows a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    private sealed record Kind(
        Func<CachedComponent?> Spawn,
        Action<CachedComponent> Despawn,
        Func<PoolManager, Transform?> Parent,
        string[] Made,
        string[] Returned,
        string[] Recycled);
}
