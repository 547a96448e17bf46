using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Registers the templates "Templates/Skills/&lt;skill type&gt;" of the skill objects (the flame strike,
/// the frost nova and the mine) from the packaged data "Skills/templates". A type whose entry is
/// missing or bad has no template: the pool then hands out none, and its perform still completes.
/// </summary>
public static class SkillTemplates
{
    public const string TEMPLATES_PATH = "Skills/templates";

    /// <summary>Reads the data afresh and registers a template per entry, replacing earlier registrations.</summary>
    public static void Register()
    {
        var entries = new Dictionary<SkillTypes, SkillTemplateEntry>();
        Read(entries);
        foreach (var (skillType, entry) in entries)
        {
            if (skillType == SkillTypes.SwapPosition)
            {
                ZemDebug.LogWarning($"The skill templates \"{TEMPLATES_PATH}\": the swap has no skill object, its entry is left out.");
                continue;
            }
            ObjectTemplates.Register(ResourcesManager.GetFullPath(ResourcesManager.RESOURCES_SKILLS_PATH, skillType.ToString()), () => Build(skillType, entry));
        }
    }

    public static SceneObject Build(SkillTypes aSkillType, SkillTemplateEntry anEntry)
    {
        var root = new SceneObject(aSkillType.ToString());
        var (clip, volume) = SoundOf(anEntry.Sound);
        switch (aSkillType)
        {
            case SkillTypes.FlameStrike:
                var strike = root.AddComponent<FlameStrike>();
                strike.timeToHit = anEntry.TimeToHit;
                strike.detonateSound = clip;
                strike.detonateSoundVolume = volume;
                break;
            case SkillTypes.FrostNova:
                var nova = root.AddComponent<FrostNova>();
                nova.timeToHit = anEntry.TimeToHit;
                nova.hitSound = clip;
                nova.hitSoundVolume = volume;
                nova.projectileEffectType = anEntry.ProjectileEffect;
                nova.onHitEffectType = anEntry.HitEffect;
                break;
            case SkillTypes.Mine:
                var mine = root.AddComponent<Mine>();
                mine.detonateSound = clip;
                mine.detonateSoundVolume = volume;
                if (anEntry.Body is { } body)
                {
                    mine.geometry = Shapes.Add(root.Transform, PrimitiveType.Cylinder, "Body", body.Color, new Vector3(0f, body.Size.Y * 0.5f, 0f), body.Size);
                    if (anEntry.Light is { } light)
                        mine.armedLight = Shapes.Add(root.Transform, PrimitiveType.Sphere, "Light", light.Color, new Vector3(0f, body.Size.Y, 0f), light.Size);
                }
                break;
        }
        return root;
    }

    private static void Read(Dictionary<SkillTypes, SkillTemplateEntry> entries)
    {
        var text = PackagedResources.Load<TextAsset>(TEMPLATES_PATH)?.Text;
        if (text == null)
        {
            ZemDebug.LogWarning($"There are no skill templates \"{TEMPLATES_PATH}\": a skill performed shows and does nothing in the level.");
            return;
        }
        try
        {
            SkillTemplateReader.Read(text, TEMPLATES_PATH, entries);
        }
        catch (System.Text.Json.JsonException failure)
        {
            ZemDebug.LogWarning($"The skill templates \"{TEMPLATES_PATH}\" cannot be read, no skill shows in the level: {failure.Message}");
        }
    }

    // A name the audio file does not know leaves the skill silent.
    private static (AudioClip? Clip, float Volume) SoundOf(string? aName) =>
        aName != null && GameAudio.File.sounds.TryGetValue(aName, out var cue) ? (GameAudio.Sound(cue.clip), cue.volume) : (null, 1f);
}
