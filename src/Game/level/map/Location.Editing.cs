/*
 * Adds and removes the objects of the map and keeps its lists in step with the scene. The build
 * from a stored layout uses several of the same Add methods. Sites, sealings and resource fields
 * go through Make, which clones a template, and Place, which positions the clone under the
 * constructions container. Stored references are list positions, so adding appends, while removing
 * can move other entries to new positions.
 */
using System.Numerics;
using Engine;

namespace Game;

public sealed partial class Location
{
    private const string TrackPairName = "TrackPair";

    public void AddWaypoint(Waypoint aWaypoint) => (waypointList ??= []).Add(aWaypoint);

    /// <summary>Joins two waypoints with a pair object, unless a pair already joins them in either direction.</summary>
    public void AddTrackPair(Waypoint aWaypoint1, Waypoint aWaypoint2, TrackType aTrackType, bool nonInteractive)
    {
        if (trackPairList != null)
        {
            foreach (var existing in trackPairList)
            {
                if (existing.CheckWaypoint(aWaypoint1) && existing.CheckWaypoint(aWaypoint2))
                    return;
            }
        }
        var pairObject = new SceneObject(TrackPairName) { Layer = GameLayers.Field };
        pairObject.Transform.SetParent(trackPairs?.Transform, false);
        var pair = pairObject.AddComponent<TrackPair>();
        // The pair's place in the list fixes its track codes: the pair at index 3 has codes 6 and
        // 7. Calling RebuildPaths afterwards is left to the caller.
        pair.InitTrackPair(aWaypoint1, aWaypoint2, aTrackType, nonInteractive);
        (trackPairList ??= []).Add(pair);
    }

    public void RemoveTrackPair(TrackPair aPair)
    {
        // Later pairs move down one place, so GetTrackCode gives them codes lower by 2: the pair
        // that had 6 and 7 now has 4 and 5.
        trackPairList?.Remove(aPair);
        aPair.Remove();
    }

    /// <summary>Lays out every pair's lanes and trigger box again, in list order.</summary>
    public void RebuildPaths()
    {
        if (trackPairList == null)
            return;
        foreach (var pair in trackPairList)
        {
            pair.track1?.BuildSubtracks();
            pair.track2?.BuildSubtracks();
            pair.RebuildCollider();
        }
    }

    public ConstructionSite? AddConstructionSite(float x, float y, float z)
    {
        var site = Make<ConstructionSite>(ConstructionTypes.ConstructionSite, "ConstructionSite template has no ConstructionSite component on it!");
        // Null means the template lacked the component. The build leaves such a site out and goes
        // on, whereas for a sealing or resource field it throws.
        if (site == null)
            return null;
        (constructionSiteList ??= []).Add(site);
        Place(site, new Vector3(x, y, z));
        return site;
    }

    /// <summary>The last site takes the removed site's index.</summary>
    public void RemoveConstructionSite(ConstructionSite aSite)
    {
        if (constructionSiteList != null)
        {
            var index = constructionSiteList.IndexOf(aSite);
            if (index >= 0)
            {
                // The last entry overwrites the removed slot and the tail is dropped: removing B
                // from A, B, C, D leaves A, D, C. A site that is itself last is copied onto itself
                // and then dropped.
                var last = constructionSiteList.Count - 1;
                constructionSiteList[index] = constructionSiteList[last];
                constructionSiteList.RemoveAt(last);
            }
        }
        DestroyObject(aSite.sceneObject);
    }

    /// <summary>Appends the wave, or a new wave with default values for none.</summary>
    public void AddWave(Wave? aWave) => (waveList ??= []).Add(aWave ?? new Wave());

    public Sealing? AddSealing(float x, float y, float z)
    {
        var sealing = Make<Sealing>(ConstructionTypes.Sealing, "Sealing template has no Sealing component on it!");
        if (sealing == null)
            return null;
        // Starts switched off; the build sets the stored state only after it has filled the
        // waypoints.
        sealing.State = false;
        Place(sealing, new Vector3(x, y, z));
        (sealingList ??= []).Add(sealing);
        return sealing;
    }

    public void RemoveSealing(Sealing aSealing)
    {
        sealingList?.Remove(aSealing);
        DestroyObject(aSealing.sceneObject);
    }

    public ResourceField? AddResourceField(float x, float y, float z, float angle)
    {
        var field = Make<ResourceField>(ConstructionTypes.ResourceField, "Resource Field template has no ResourceField component on it!");
        if (field == null)
            return null;
        field.State = false;
        Place(field, new Vector3(x, y, z));
        field.transform.EulerAngles = new Vector3(0f, angle, 0f);
        (resourceFieldList ??= []).Add(field);
        return field;
    }

    public void RemoveResourceField(ResourceField aField)
    {
        resourceFieldList?.Remove(aField);
        DestroyObject(aField.sceneObject);
    }

    /// <summary>
    /// A missing template throws, which ends a build; a template without the component logs an
    /// error and returns null, and the clone is destroyed so it does not stay in the scene.
    /// </summary>
    private static T? Make<T>(ConstructionTypes kind, string missingComponentError) where T : InteractiveObject
    {
        var template = ResourcesManager.GetTemplate(kind)
            ?? throw new InvalidDataException("there is no template " + ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_CONSTRUCTIONS_PATH, kind.ToString()));
        var made = SceneObject.Instantiate(template);
        var component = made.GetComponent<T>();
        if (component != null)
            return component;
        DestroyObject(made);
        EngineLog.Error(missingComponentError);
        return null;
    }

    private void Place(InteractiveObject anObject, Vector3 aPosition)
    {
        // The coordinates are world coordinates: the position is set first, and SetParent with
        // true keeps it whatever the container's own position.
        anObject.transform.Position = aPosition;
        anObject.transform.SetParent(constructions?.Transform, true);
    }

    // Deferred while the game runs, so nothing disappears under a running frame.
    private static void DestroyObject(SceneObject anObject)
    {
        if (Runtime.IsRunning)
            SceneObject.Destroy(anObject);
        else
            SceneObject.DestroyImmediate(anObject);
    }
}
