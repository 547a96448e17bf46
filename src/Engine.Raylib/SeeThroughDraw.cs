using System.Numerics;

namespace Engine;

/// <summary>A see-through renderer held back until every one is known, so they can be drawn farthest first.</summary>
internal readonly record struct SeeThroughDraw(MeshRenderer Renderer, UploadedMesh Mesh, Matrix4x4 World, float Depth)
{
    /// <summary>Farthest first; equal depths keep no promised order.</summary>
    public sealed class FarthestFirst : IComparer<SeeThroughDraw>
    {
        public static readonly FarthestFirst Instance = new();

        public int Compare(SeeThroughDraw x, SeeThroughDraw y) => y.Depth.CompareTo(x.Depth);
    }
}
