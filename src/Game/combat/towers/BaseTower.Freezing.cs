using System.Numerics;
using Engine;

namespace Game;

// Freezing by mobs, the tap that thaws, and the collider that becomes the ice block meanwhile.
public partial class BaseTower
{
    /// <summary>The tap volume of the ice block round a frozen tower.</summary>
    public static readonly Vector3 FrozenColliderCenter = new(0f, 0.75f, 0f);
    public static readonly Vector3 FrozenColliderSize = new(1f, 2f, 1f);

    public bool isFrozen;

    /// <summary>The ice shown while the tower is frozen; it loops until the thaw stops it.</summary>
    public Effect? frozenEffect;

    /// <summary>Seconds since the tower was spawned, frozen or thawed; freezing waits for the attributes' protection time.</summary>
    public float timeToProtectCooldown;

    private BoxCollider? cachedCollider;
    private Vector3 boxColliderStdCenter;
    private Vector3 boxColliderStdSize;

    public bool IsFrozen => isFrozen;

    /// <summary>
    /// Freezes the tower unless it is still protected since its last spawn, freeze or thaw. A frozen
    /// tower shows its own ice whatever kind the freezing mob names.
    /// </summary>
    public virtual void Freeze(EffectTypes anEffectType)
    {
        if (timeToProtectCooldown <= (attributes?.protectionCooldown ?? 0f))
            return;
        timeToProtectCooldown = 0f;
        isFrozen = true;
        frozenEffect ??= BuffEffects.Hold(EffectTypes.FreezingTower, transform);
        if (TapBox is { } box)
        {
            box.center = FrozenColliderCenter;
            box.size = FrozenColliderSize;
        }
        // The menu and a swap in the making would act on a tower that can do nothing now.
        UIBuildingPanel.Hide(false);
        if (TouchController.ActiveSkill is SwapPositionSkill swap)
            swap.UncheckObject(this);
    }

    public virtual void Unfreeze()
    {
        timeToProtectCooldown = 0f;
        isFrozen = false;
        BuffEffects.Stop(ref frozenEffect);
        if (TapBox is { } box)
        {
            box.center = boxColliderStdCenter;
            box.size = boxColliderStdSize;
        }
    }

    /// <summary>A press on a frozen tower thaws it (its release does nothing); otherwise the building menu as for any map object.</summary>
    public override void OnPress(bool isDown)
    {
        if (!isFrozen)
            base.OnPress(isDown);
        else if (isDown)
            Unfreeze();
    }

    private BoxCollider? TapBox => cachedCollider ??= GetComponent<BoxCollider>();

    // Spawn remembers the box the template gave, which a thaw restores.
    private void RememberColliderBox()
    {
        if (TapBox is not { } box)
            return;
        boxColliderStdCenter = box.center;
        boxColliderStdSize = box.size;
    }
}
