using System.Numerics;
using Engine;

namespace Game;

/// <summary>What a skill object's template sets: the flight time, the sound by its name in the audio file, the thrown and landing effects, and the mine's body and light.</summary>
public sealed record SkillTemplateEntry(float TimeToHit, string? Sound, EffectTypes ProjectileEffect, EffectTypes HitEffect, SkillBoxLook? Body, SkillBoxLook? Light);

/// <summary>A coloured box of a skill object's look, in ground units.</summary>
public sealed record SkillBoxLook(Color Color, Vector3 Size);
