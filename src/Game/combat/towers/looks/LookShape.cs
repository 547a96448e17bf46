using Engine;

namespace Game;

/// <summary>A whole look: its parts, built together under one root.</summary>
public sealed record LookShape(IReadOnlyList<LookPart> Parts)
{
    public bool Holds(string name)
    {
        foreach (var part in Parts)
        {
            if (part.Holds(name))
                return true;
        }
        return false;
    }

    public void Build(Transform root)
    {
        foreach (var part in Parts)
            part.Build(root);
    }

    /// <summary>The built part of the name under the root, searched depth first.</summary>
    public static Transform? Find(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name)
                return child;
            var deeper = Find(child, name);
            if (deeper != null)
                return deeper;
        }
        return null;
    }
}
