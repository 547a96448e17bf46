namespace Game;

/// <summary>A typed hit from a tower's shot or pulse, counted as the tower's kill when it starts the mob's death.</summary>
public static class TowerDamage
{
    public static void Deal(Mob aMob, float aDamageValue, DamageTypes aDamageType)
    {
        var dying = aMob.IsDead || aMob.isMarkedToDeath;
        aMob.ReceiveDamage(aDamageValue, aDamageType);
        if (!dying && (aMob.IsDead || aMob.isMarkedToDeath))
            TowerStats.KilledByTower();
    }
}
