using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The map of a level, built once from its stored layout when the component is created: the track
/// network, the sites, sealings and resource fields, the wave list and the win rules. Nothing is added
/// or removed while the level is played; the add and remove operations serve layout editing.
/// </summary>
public sealed partial class Location : CachedComponent
{
    /// <summary>Tag of the level's ground colliders; skills aim at objects with this tag.</summary>
    public const string GROUND_TAG = "Ground";

    public const string LAYOUT_ERROR_PREFIX = "LocationFromData excepiton: ";

    private const int DefaultWidth = 20;
    private const int DefaultHeight = 15;
    private static readonly Color PlayAmbientLight = new(0.38f, 0.38f, 0.38f, 1f);

    public SceneObject? constructions;
    public SceneObject? trackPairs;
    public List<Waypoint>? waypointList;
    public List<TrackPair>? trackPairList;
    public List<ConstructionSite>? constructionSiteList;

    /// <summary>The waves; the wave controller takes this very list and reorders it.</summary>
    public List<Wave>? waveList;

    public List<Sealing>? sealingList;
    public List<ResourceField>? resourceFieldList;
    public WinController? winController;
    public LevelController? levelController;

    /// <summary>The stored layout, a value of the level scene; emptied once read.</summary>
    public byte[] locationDataArray = [];

    public TriggerBox? groundCollider;

    private int width = DefaultWidth;
    private int height = DefaultHeight;

    /// <summary>Why the stored layout could not be built, or null when it was built whole.</summary>
    public string? LayoutError { get; private set; }

    /// <summary>Width of the ground area in world units; a negative value is stored as its size.</summary>
    public int Width
    {
        get => width;
        set
        {
            var size = Math.Abs(value);
            if (size == width)
                return;
            width = size;
            RecalculateGroundCollider();
        }
    }

    public int Height
    {
        get => height;
        set
        {
            var size = Math.Abs(value);
            if (size == height)
                return;
            height = size;
            RecalculateGroundCollider();
        }
    }

    public bool HaveActiveResourceField()
    {
        if (resourceFieldList == null)
            return false;
        foreach (var field in resourceFieldList)
        {
            if (field.State)
                return true;
        }
        return false;
    }

    public bool HaveAllResourceFields()
    {
        if (resourceFieldList == null)
            return true;
        foreach (var field in resourceFieldList)
        {
            if (!field.State)
                return false;
        }
        return true;
    }

    /// <summary>The track a code names: pair code / 2, its way back for an odd code; none for a negative code.</summary>
    public Track? GetTrackByCode(int code)
    {
        if (code < 0)
            return null;
        var pairs = trackPairList?.Count ?? 0;
        if (code / 2 >= pairs)
            throw new InvalidDataException($"the track code {code} names track pair {code / 2}, but the map has {pairs} track pairs");
        var pair = trackPairList![code / 2];
        return code % 2 == 1 ? pair.track2 : pair.track1;
    }

    /// <summary>The code of a track: its pair's index × 2, plus 1 for the pair's way back; -1 for a track not on the map.</summary>
    public short GetTrackCode(Track? aTrack)
    {
        var pair = aTrack?.containerTrackPair;
        var index = pair == null || trackPairList == null ? -1 : trackPairList.IndexOf(pair);
        if (index < 0)
            return -1;
        return (short)(index * 2 + (aTrack == pair!.track2 ? 1 : 0));
    }

    /// <summary>The ground trigger box over the whole area, its top at the ground.</summary>
    public void RecalculateGroundCollider()
    {
        groundCollider ??= sceneObject.GetComponent<TriggerBox>();
        if (groundCollider == null)
        {
            groundCollider = sceneObject.AddComponent<TriggerBox>();
            groundCollider.isTrigger = true;
        }
        groundCollider.center = new Vector3(width * 0.5f - 0.5f, -0.01f, height * 0.5f - 0.5f);
        groundCollider.size = new Vector3(width, 0f, height);
    }

    protected override void OnCreate()
    {
        GlobalManager.currentLocation = this;
        LocationFromData();
        RenderSettings.ambientLight = PlayAmbientLight;
    }

    protected override void OnDestroyed() => Destroy();

    /// <summary>Forgets the map, so code running later finds none rather than a stale one.</summary>
    public void Destroy()
    {
        if (GlobalManager.currentLocation == this)
            GlobalManager.currentLocation = null;
    }
}
