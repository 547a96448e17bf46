namespace Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Frames">Frames to run before exiting; null runs until the window is closed.</param>
/// <param name="ScreenshotPath">PNG to save of the last frame (window mode with a frame count).</param>
public sealed record ProgramOptions(ProgramMode Mode, int? Frames = null, string? ScreenshotPath = null);
