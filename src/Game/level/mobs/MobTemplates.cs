using Engine;

namespace Game;

/// <summary>Registers one object template per mob type under "Templates/Mobs/&lt;type&gt;", all made by the same builder.</summary>
public static class MobTemplates
{
    /// <summary>Registers the templates of every mob type, replacing earlier registrations.</summary>
    public static void Register()
    {
        foreach (var mobType in Enum.GetValues<MobTypes>())
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_MOBS_PATH, mobType.ToString()), () => Build(mobType));
    }

    private static SceneObject Build(MobTypes mobType)
    {
        var root = new SceneObject(mobType.ToString());
        root.AddComponent<Mob>().type = mobType;
        return root;
    }
}
