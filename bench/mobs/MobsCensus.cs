using System.Globalization;
using Game;

namespace Bench;

/// <summary>
/// What the crowd in play is made of: how many mobs, how many of them lay an aura or shields, hold an aura's bonus,
/// swim; and a fingerprint of their types and places in the list's order, the same in every run of the same world.
/// </summary>
public readonly record struct MobsCensus(int InPlay, int Laying, int Holding, int Swimming, uint Fingerprint)
{
    public static MobsCensus Of(LinkedList<Mob> aMobList)
    {
        int laying = 0, holding = 0, swimming = 0;
        // FNV-1a over each mob's type and its position to the hundredth.
        var fingerprint = 2166136261u;
        foreach (var mob in aMobList)
        {
            if (mob.attributes is { } attributes && (attributes.HasAbility(MobAbilityTypes.ArmorAura)
                || attributes.HasAbility(MobAbilityTypes.SpeedAura) || attributes.HasAbility(MobAbilityTypes.ShieldOnTarget)))
                laying++;
            if (mob.HasBuff(BuffTypes.ArmorAura) || mob.HasBuff(BuffTypes.SpeedAura))
                holding++;
            if (mob.currentTrackType == TrackType.Water)
                swimming++;
            var position = mob.transform.Position;
            fingerprint = Mix(fingerprint, (int)mob.type);
            fingerprint = Mix(fingerprint, (int)MathF.Round(position.X * 100f));
            fingerprint = Mix(fingerprint, (int)MathF.Round(position.Z * 100f));
        }
        return new MobsCensus(aMobList.Count, laying, holding, swimming, fingerprint);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{InPlay} mobs in play, {Laying} of them laying auras or shields, {Holding} holding an aura, {Swimming} swimming (crowd {Fingerprint:x8})");

    private static uint Mix(uint aHash, int aValue) => (aHash ^ (uint)aValue) * 16777619u;
}
