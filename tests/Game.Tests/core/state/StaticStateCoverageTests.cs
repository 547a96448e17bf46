using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests;

/// <summary>
/// Every type of the game that holds static state has a line in the one reset, or is named here with
/// why its statics are not game state; a new static store shows up as a failure, not as a leak.
/// </summary>
public sealed class StaticStateCoverageTests
{
    // Statics that are not game state: set once from code and never changed, scratch space emptied at every
    // use, or the program's own set-up, which the reset leaves alone.
    private static readonly Dictionary<Type, string> NotGameState = new()
    {
        [typeof(ObjectTemplates)] = "the program's registered templates",
        [typeof(PropTemplates)] = "the prop templates the program registered",
        [typeof(BlockMeshes)] = "meshes made from code, the same every time",
        [typeof(Mob)] = "a route scratch list emptied at every use",
        [typeof(MobLook)] = "the fallback look, never changed",
        [typeof(TowerLook)] = "the fallback look, never changed",
        [typeof(EffectDefinition)] = "the fallback definition, never changed",
        [typeof(PoolPreparations)] = "the pools' preparation steps, fixed code",
        [typeof(PrimitiveCodec)] = "the codecs of the stored primitives, fixed code",
        [typeof(StoredRecordLayout)] = "the field layouts of record types, derived from code",
        [typeof(StoredShape)] = "the shapes of stored types, derived from code",
        [typeof(TexturesAtlas)] = "a tolerance never written",
        [typeof(SceneSingletons)] = "the singleton types used so far, each tracked once",
        [typeof(FBManager)] = "signals whose listeners remove themselves; the settings listen for the whole run",
    };

    [Fact]
    public void EveryTypeHoldingStaticStateIsPutBackByTheResetOrNamedAsNoGameState()
    {
        var registered = GameState.Owners.ToHashSet();
        var forgotten = typeof(GameState).Assembly.GetTypes()
            .Where(type => !IsCompilerMade(type) && StateFields(type).Any())
            .Where(type => !registered.Contains(type) && !NotGameState.ContainsKey(type))
            .Select(type => type.FullName + " (" + string.Join(", ", StateFields(type).Select(field => field.Name)) + ")")
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.Empty(forgotten);
    }

    [Fact]
    public void EveryTypeNamedAsNoGameStateStillHasStaticsAndIsNotAlsoReset()
    {
        var registered = GameState.Owners.ToHashSet();

        Assert.All(NotGameState.Keys, type =>
        {
            Assert.NotEmpty(StateFields(type));
            Assert.DoesNotContain(type, registered);
        });
    }

    private static IEnumerable<FieldInfo> StateFields(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsLiteral && HoldsState(field));

    // A field holds state when it can be assigned, or when what it holds can change: a collection or one of the game's own classes.
    private static bool HoldsState(FieldInfo field)
    {
        if (!field.IsInitOnly)
            return true;
        var type = field.FieldType;
        if (type.IsArray || type.IsValueType || IsImmutable(type))
            return false;
        return typeof(ICollection).IsAssignableFrom(type) || type.Assembly == typeof(GameState).Assembly;
    }

    // Field tables and their rules never change: adding an entry answers a new table.
    private static bool IsImmutable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(FieldTable<>) || definition == typeof(FieldRule<>));

    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<', StringComparison.Ordinal);
}
