namespace Engine;

/// <summary>
/// Whether the machine looks as if it has anything to play sound on. On Linux, asking the audio
/// library to open a device when there is neither a sound card nor a sound server only fills the
/// console with the sound system's complaints, so the window does not try then.
/// </summary>
internal static class SoundCardProbe
{
    public static bool MayHaveSound()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return File.Exists("/proc/asound/cards") && File.ReadAllText("/proc/asound/cards").Contains("]:", StringComparison.Ordinal);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
