using Engine;

namespace Game.Tests;

/// <summary>The shipped effect definitions and their templates in a mob game, so that buffs and bosses show their effects.</summary>
internal static class TestEffects
{
    public static void Register(MobGame game)
    {
        // A game on fixture files reads its resources from a folder of its own.
        if (PackagedResources.FindFile(EffectDefinitions.DEFINITIONS_PATH) == null)
            game.Game.WriteResource(EffectDefinitions.DEFINITIONS_PATH + ".json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", EffectDefinitions.DEFINITIONS_PATH + ".json")));
        EffectDefinitions.Load();
        EffectTemplates.Register();
    }
}
