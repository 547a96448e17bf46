using System.Numerics;

namespace Engine;

/// <summary>A see-through renderer held back until every one is known, so they can be drawn farthest first.</summary>
internal readonly record struct SeeThroughDraw(MeshRenderer Renderer, UploadedMesh Mesh, Matrix4x4 World, float Depth)
{
    /// <summary>
    /// Farthest first; equal depths keep no promised order. A comparison held once: sorting by a comparer object
    /// makes a new delegate of it on every sort.
    /// </summary>
    public static readonly Comparison<SeeThroughDraw> FarthestFirst = (x, y) => y.Depth.CompareTo(x.Depth);
}
