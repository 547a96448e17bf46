using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A rune that, once bought, seals its waypoints so that no more mobs spawn there, and kills every mob
/// that walks over it.
/// </summary>
public sealed class Sealing : StateConstruction
{
    // Within 1 world unit in the ground plane a mob is caught.
    private const float KillRadiusSquared = 1f;
    private const float MinDeathDelay = 0.1f;
    private const float MaxDeathDelay = 2f;
    private const float FireballFlightTime = 0.5f;

    public List<Waypoint>? waypointList;

    /// <summary>The gold price at the current difficulty, set when the layout is built.</summary>
    public int cost;

    public int costEasy;
    public int costNormal;
    public int costHard;

    /// <summary>The rune shown while switched on.</summary>
    public SceneObject? activeRune;

    /// <summary>The rune shown while switched off.</summary>
    public SceneObject? inactiveRune;

    public override ConstructionTypes ConstructionType => ConstructionTypes.Sealing;

    /// <summary>Switching marks every sealed waypoint and swaps the runes; setting the current state again does nothing.</summary>
    public override bool State
    {
        get => state;
        set
        {
            if (value == state)
                return;
            state = value;
            if (waypointList != null)
            {
                foreach (var waypoint in waypointList)
                    waypoint.isSealed = value;
            }
            activeRune?.SetActive(value);
            inactiveRune?.SetActive(!value);
            if (value)
            {
                GameAudio.Play("seal");
                ThrowFireball();
            }
        }
    }

    // The rune is lit by a fireball falling onto it from the camera's start height.
    private void ThrowFireball()
    {
        if (PoolManager.Spawn(EffectTypes.RedFireball) is not FireballParticleEffect fireball)
            return;
        var rune = transform.Position;
        var from = new Vector3(rune.X, TouchController.CameraStartPosition.Y, rune.Z);
        fireball.Throw(from, rune, FireballFlightTime, EffectTypes.RedFlameSplash, 0f);
    }

    protected override void OnFrame()
    {
        if (!state)
            return;
        var controller = GlobalManager.currentLevelController;
        if (controller == null)
            return;
        var position = transform.Position;
        // A dying mob leaves the list at once, so the next node is taken first.
        for (var node = controller.mobList.First; node != null;)
        {
            var next = node.Next;
            var mob = node.Value;
            if (mob.GetSqrPlaneDistanceTo(position) <= KillRadiusSquared)
                mob.Die(false, RandomSource.Gameplay.Range(MinDeathDelay, MaxDeathDelay));
            node = next;
        }
    }
}
