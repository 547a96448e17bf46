using Engine;

namespace Game;

/// <summary>Builds a tower type's template: its look, its tap box, and the tower behaviour wired to the look's parts.</summary>
public static class TowerTemplates
{
    public static SceneObject Build(TowerTypes aTowerType, TowerTemplateEntry anEntry)
    {
        var root = new SceneObject(aTowerType.ToString()) { Tag = BaseTower.TOWER_TAG };
        var parts = TowerLooks.Build(root, aTowerType);
        var box = root.AddComponent<BoxCollider>();
        box.center = anEntry.ColliderCenter;
        box.size = anEntry.ColliderSize;

        var tower = anEntry.Behaviour switch
        {
            TowerBehaviours.Artillery => root.AddComponent<Artillery>(),
            TowerBehaviours.MageTower => root.AddComponent<MageTower>(),
            TowerBehaviours.ShadowMageTower => root.AddComponent<ShadowMageTower>(),
            _ => root.AddComponent<BaseTower>(),
        };
        tower.towerType = aTowerType;
        tower.projectileType = anEntry.Projectile;
        tower.firePoint = parts.firePoint;
        tower.towerAnimation = parts.animation;
        tower.attackSound = anEntry.AttackSound;
        tower.attackSoundVolume = anEntry.AttackSoundVolume;
        // The artillery turns its head as its carriage, by its own turning rule.
        if (tower is Artillery artillery)
            artillery.carriage = parts.head;
        else
            tower.head = parts.head;
        return root;
    }
}
