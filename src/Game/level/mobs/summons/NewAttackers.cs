using System.Numerics;
using Engine;

namespace Game;

/// <summary>Taking a summoned or released mob from its pool, and its arrival once it has its place.</summary>
internal static class NewAttackers
{
    /// <summary>A new mob of the type for the wave; one that cannot be made leaves the wave's count at once, so the wave can still be defeated.</summary>
    public static Mob? Take(MobTypes aMobType, int aWaveIndex)
    {
        var mob = PoolManager.Spawn(aMobType);
        if (mob != null)
        {
            mob.waveIndex = aWaveIndex;
            return mob;
        }
        EngineLog.Error("Trying to instantiate mob " + aMobType + " + failed: mob is NULL!");
        GlobalManager.currentLevelController?.waveController?.DecreaseWaveMobsCount(aWaveIndex, 1);
        return null;
    }

    /// <summary>Puts the mob on the track, heading for the destination, on the terrain of that track.</summary>
    public static void Place(Mob aMob, Track aTrack, Vector3 aPosition, Vector3 aDestination)
    {
        aMob.currentTrack = aTrack;
        aMob.currentTrackType = aTrack.trackType;
        aMob.transform.Position = aPosition;
        aMob.destinationPosition = aDestination;
    }

    /// <summary>Faces the way on, plays the spawn clip and effect, and counts the mob as placed in play.</summary>
    public static void Arrive(Mob aMob)
    {
        aMob.RotateToCurrentDirection();
        aMob.MakeMeSpawning();
        var statistics = GlobalManager.currentLevelController?.statistics;
        if (statistics != null)
            statistics.mobsSpawned++;
    }
}
