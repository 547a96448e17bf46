using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>
/// Uses skills for a build script through the same aiming objects a finger works: an area skill is
/// armed, aimed at the ground point and released there, the swap taps its two objects. A skill is
/// used at most once per its cooldown, as its button allows, counted on the level's time.
/// </summary>
public sealed class SkillCaster
{
    private readonly Dictionary<SkillTypes, Skill> skills = [];
    private readonly Dictionary<SkillTypes, float> lastUse = [];
    private bool performed;

    /// <summary>Uses the skill at the level time; false, saying why, when it was not performed.</summary>
    public bool Cast(SkillCast aCast, float aLevelTime, out string refusal)
    {
        if (!skills.TryGetValue(aCast.Skill, out var skill))
        {
            skill = Skill.Create(aCast.Skill)!;
            skill.OnPerformed += () => performed = true;
            skills.Add(aCast.Skill, skill);
        }
        if (lastUse.TryGetValue(aCast.Skill, out var last) && aLevelTime - last < skill.Cooldown)
        {
            refusal = string.Create(CultureInfo.InvariantCulture, $"the {aCast.Skill} recovers for {skill.Cooldown - (aLevelTime - last):0.##} s more");
            return false;
        }
        performed = false;
        refusal = skill is SwapPositionSkill swap ? Swap(swap, aCast) : Aim((DamageSkill)skill, aCast);
        if (performed)
            lastUse[aCast.Skill] = aLevelTime;
        return performed;
    }

    // Pressed, aimed and released over the point: performed on an allowed point, discarded elsewhere.
    private static string Aim(DamageSkill aSkill, SkillCast aCast)
    {
        aSkill.OnActive(true);
        aSkill.AimAt(new Vector3(aCast.Point.X, 0f, aCast.Point.Y));
        var allowed = aSkill.IsAvailable;
        aSkill.OnPress(false);
        return allowed ? string.Empty : string.Create(CultureInfo.InvariantCulture, $"({aCast.Point.X}, {aCast.Point.Y}) is no place the {aCast.Skill} may land on");
    }

    // The tower on the first site, then the tower on the second or the free site itself.
    private static string Swap(SwapPositionSkill aSkill, SkillCast aCast)
    {
        var sites = GlobalManager.currentLocation?.constructionSiteList;
        if (sites == null || aCast.FromSite >= sites.Count || aCast.ToSite >= sites.Count)
            return $"the level has {sites?.Count ?? 0} construction sites";
        if (BuildScriptRunner.TowerOn(aCast.FromSite) is not { } first)
            return $"site {aCast.FromSite} holds no tower";
        InteractiveObject second = BuildScriptRunner.TowerOn(aCast.ToSite) is { } tower ? tower : sites[aCast.ToSite];
        aSkill.OnActive(true);
        aSkill.Pick(first);
        var pickedFirst = aSkill.FirstPick == first;
        aSkill.Pick(second);
        if (aSkill.IsActive)
            aSkill.OnActive(false);
        return pickedFirst
            ? $"{(second is BaseTower other ? other.towerType.ToString() : "the free site")} on site {aCast.ToSite} cannot trade places with {first.towerType}"
            : $"{first.towerType} on site {aCast.FromSite} cannot be swapped (frozen, or above tower level {aSkill.GetAttributes<SwapPositionAttributes>()?.towerLevel})";
    }
}
