using Engine;

namespace Game;

/// <summary>The stars of a level button: one object per star count (none to three), only the held count shown.</summary>
public sealed class UIStarsLabel : CachedComponent
{
    /// <summary>Indexed by star count; empty elements are skipped.</summary>
    public SceneObject?[] stars = [];

    public void SetStars(int count)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i]?.SetActive(i == count);
    }

    protected override void OnCreate()
    {
        foreach (var star in stars)
            star?.SetActive(false);
    }
}
