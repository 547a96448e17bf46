namespace Game;

/// <summary>The terrain of a track: mobs walk on ground and swim in water.</summary>
public enum TrackType
{
    Ground = 0,
    Water = 1,
}
