using System.Runtime.InteropServices;
using Engine;

namespace Game;

// The bars of the mobs in play: taken from a pool as a mob enters play, given back when it leaves
// (killed, at a goal or removed), so a level with a steady crowd makes no bars and allocates nothing.
public sealed partial class UIInfoPanel
{
    private readonly Dictionary<Mob, MobBar> mobBars = new();
    private readonly Stack<UIHealthBar> freeMobBars = new();
    private readonly List<Mob> mobsLeft = new();
    private int followStamp;

    /// <summary>How many bars stand over mobs now.</summary>
    public int MobBarsInUse => mobBars.Count;

    /// <summary>How many bars wait in the pool.</summary>
    public int MobBarsFree => freeMobBars.Count;

    /// <summary>The bar over the mob, or none.</summary>
    public UIHealthBar? MobBarOf(Mob mob) => mobBars.TryGetValue(mob, out var entry) ? entry.Bar : null;

    private void FollowMobsInPlay()
    {
        followStamp++;
        var mobs = GlobalManager.currentLevelController?.mobList;
        if (mobs != null)
        {
            foreach (var mob in mobs)
                Follow(mob);
        }
        ReleaseBarsOfMobsLeft();
    }

    private void Follow(Mob mob)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(mobBars, mob, out var exists);
        if (!exists)
            entry.Bar = TakeBar(mob);
        if (entry.Bar == null)
        {
            // No template: no bar, and no entry to sweep.
            mobBars.Remove(mob);
            return;
        }
        entry.Stamp = followStamp;
        entry.Bar.Value = mob.HealthPercentage;
    }

    private UIHealthBar? TakeBar(Mob mob)
    {
        var bar = freeMobBars.Count > 0 ? freeMobBars.Pop() : CreateHealthBar(MOB_HEALTH_BAR_TEMPLATE);
        if (bar == null)
            return null;
        bar.sceneObject.SetActive(true);
        Aim(bar, mob.transform, mob.healthBarOffset, mob.HealthPercentage);
        return bar;
    }

    private void ReleaseBarsOfMobsLeft()
    {
        foreach (var (mob, entry) in mobBars)
        {
            if (entry.Stamp != followStamp)
                mobsLeft.Add(mob);
        }
        foreach (var mob in mobsLeft)
        {
            if (mobBars.Remove(mob, out var entry) && entry.Bar.IsAlive())
            {
                entry.Bar!.Target = null;
                entry.Bar.sceneObject.SetActive(false);
                freeMobBars.Push(entry.Bar);
            }
        }
        mobsLeft.Clear();
    }

    private struct MobBar
    {
        public UIHealthBar? Bar;
        public int Stamp;
    }
}
