using System.Numerics;

namespace Game;

/// <summary>
/// A skill a build script uses: the area skills on a ground point (x, z), the swap from the tower on
/// one construction site to the tower on, or the free, other site.
/// </summary>
public sealed record SkillCast(SkillTypes Skill, Vector2 Point, int FromSite, int ToSite);
