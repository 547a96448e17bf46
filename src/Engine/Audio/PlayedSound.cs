namespace Engine;

/// <summary>One start of a sound on the silent device: the clip's name, the volume it would be heard at, and whether it was a one-shot.</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, bool IsOneShot);
