using Game;

namespace Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Frames">Frames to run before exiting; null runs until the window is closed (or, for a headless level, until it ends).</param>
/// <param name="ScreenshotPath">PNG to save of the last frame (window mode with a frame count).</param>
/// <param name="Level">The level scene to open instead of the start scene.</param>
/// <param name="Difficulty">The difficulty to play the level at.</param>
/// <param name="Scene">The scene's name on the command line (see <see cref="ProgramScenes"/>); null for the default.</param>
/// <param name="Clicks">Clicks made by script in the window, in the order given; null for none.</param>
/// <param name="Edit">The level scene whose ground to edit in the window.</param>
/// <param name="BuildScript">The build script file to play on the headless level.</param>
/// <param name="BotSeed">The seed the play bot plays the headless level from; null without the bot.</param>
/// <param name="BotStrategy">How the play bot plays.</param>
/// <param name="Tutorial">A level try-out in the window plays the tutorial's teaching steps (off by default: a try-out plays as a returning player).</param>
/// <param name="PlayerData">A screenshot run plays on the player's data folder instead of a throw-away one.</param>
public sealed record ProgramOptions(
    ProgramMode Mode,
    int? Frames = null,
    string? ScreenshotPath = null,
    string? Level = null,
    DifficultyTypes Difficulty = DifficultyTypes.Normal,
    string? Scene = null,
    IReadOnlyList<ScriptedClick>? Clicks = null,
    string? Edit = null,
    string? BuildScript = null,
    int? BotSeed = null,
    PlayBotStrategy BotStrategy = PlayBotStrategy.Random,
    bool Tutorial = false,
    bool PlayerData = false);
