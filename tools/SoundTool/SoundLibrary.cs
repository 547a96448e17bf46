namespace SoundTool;

/// <summary>Every file the tool makes, by its path under the audio folder: the sounds and the music.</summary>
public static class SoundLibrary
{
    public const string SoundsFolder = "Sounds";
    public const string MusicFolder = "Music";

    public static IEnumerable<(string RelativePath, Func<byte[]> Make)> Files()
    {
        foreach (var (name, make) in SoundRecipes.All.Concat(TowerSounds.All).Concat(SkillSounds.All))
            yield return ($"{SoundsFolder}/{name}.wav", () => make().ToWav());
        foreach (var piece in MusicPieces.All)
            yield return ($"{MusicFolder}/{piece.Name}.wav", () => piece.Render().ToWav());
    }
}
