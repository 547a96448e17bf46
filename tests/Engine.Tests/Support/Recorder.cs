/*
 * Turns each hook call into one text entry, so tests can compare the order of hooks across objects
 * with a plain list. All instances append to the same list, and nothing here empties it, so a test
 * clears it before relying on its whole contents.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A component that writes every hook it receives into a shared journal, under its object's name.</summary>
public class Recorder : Component
{
    public static List<string> Journal { get; } = new();

    private string Label => Name;

    protected override void OnCreate() => Journal.Add(Label + ":create");

    protected override void OnEnable() => Journal.Add(Label + ":enable");

    protected override void OnFirstFrame() => Journal.Add(Label + ":first");

    protected override void OnFrame() => Journal.Add(Label + ":frame");

    protected override void OnPhysicsStep() => Journal.Add(Label + ":physics");

    protected override void OnAfterFrame() => Journal.Add(Label + ":after");

    protected override void OnDisable() => Journal.Add(Label + ":disable");

    protected override void OnDestroyed() => Journal.Add(Label + ":destroy");

    protected override void OnSceneLoaded(string sceneName) => Journal.Add(Label + ":loaded " + sceneName);

    /// <summary>
    /// The bool is written as True or False, giving "p:pause True".
    /// </summary>
    protected override void OnApplicationPause(bool isPaused) => Journal.Add(Label + ":pause " + isPaused);

    protected override void OnApplicationQuit() => Journal.Add(Label + ":quit");
}
