namespace Game;

/// <summary>
/// The templates a level is played with, in one list for the program, the headless level runs, the
/// benchmarks and the tests that play a level as the game does: sound, mobs (the queen over her
/// carrier), effects, towers and projectiles, skill objects, in-world markers, constructions and a scene per catalogued level.
/// </summary>
public static class GameTemplates
{
    public static void RegisterAll()
    {
        AudioTemplate.Register();
        MobTemplates.Register();
        EffectTemplates.Register();
        CombatTemplates.Register();
        SkillTemplates.Register();
        GameHelperTemplates.Register();
        IceQueenTemplate.Register();
        LevelScenes.RegisterAll();
    }
}
