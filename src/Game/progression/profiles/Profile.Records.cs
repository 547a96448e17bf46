namespace Game;

/// <summary>The mob types met, in the order first met, and the scripted actions used up per event kind.</summary>
public sealed partial class Profile
{
    /// <summary>The mob shown when none has been met yet.</summary>
    private const MobTypes FirstMob = MobTypes.Monster_Normal_M;

    public int UnlockedMobCount => mobTypesList.Count;

    /// <summary>The type met last.</summary>
    public MobTypes LastMetMob => mobTypesList.Count == 0 ? FirstMob : mobTypesList[^1];

    public void UnlockMob(MobTypes aMobType)
    {
        if (!mobTypesList.Contains(aMobType))
            mobTypesList.Add(aMobType);
    }

    public bool HasMobType(MobTypes aMobType) => mobTypesList.Contains(aMobType);

    public MobTypes[] GetMobTypes() => mobTypesList.ToArray();

    public void BlockGameAction(GameEventTypes anEventType, string aKey)
    {
        if (!blockedActionsDictionary.TryGetValue(anEventType, out var keys))
            blockedActionsDictionary.Add(anEventType, keys = []);
        if (!keys.Contains(aKey))
            keys.Add(aKey);
    }

    public void UnblockGameAction(GameEventTypes anEventType, string aKey)
    {
        if (blockedActionsDictionary.TryGetValue(anEventType, out var keys))
            keys.Remove(aKey);
    }

    public bool HasBlockedGameAction(GameEventTypes anEventType, string aKey) =>
        blockedActionsDictionary.TryGetValue(anEventType, out var keys) && keys.Contains(aKey);
}
