using Engine;

namespace Game.Tests;

/// <summary>The shipped effect looks and their templates in a mob game, so that buffs and bosses show their effects.</summary>
internal static class TestEffects
{
    public static void Register(MobGame game)
    {
        // A game on fixture files reads its resources from a folder of its own.
        if (PackagedResources.FindFile(EffectLooks.LOOKS_PATH) == null)
            game.Game.WriteResource(EffectLooks.LOOKS_PATH + ".json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", EffectLooks.LOOKS_PATH + ".json")));
        EffectLooks.Load();
        EffectTemplates.Register();
    }
}
