using System.Numerics;
using Engine;

namespace Game;

/// <summary>A decoration placed on the field (a tree, a rock); it remembers where it stands.</summary>
public sealed class BaseProp : CachedComponent
{
    private const float SamePositionSquared = 1e-10f;

    public Transform? cached_transform;

    /// <summary>The local position seen at the last frame.</summary>
    public Vector3 _last_position;

    /// <summary>The template the prop was made from, so a saved field can make it again.</summary>
    public string? templatePath;

    protected override void OnEnable() => cached_transform = transform;

    protected override void OnFrame()
    {
        var position = transform.LocalPosition;
        if (Vector3.DistanceSquared(position, _last_position) >= SamePositionSquared)
            _last_position = position;
    }
}
