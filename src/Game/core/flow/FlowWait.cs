using Engine;

namespace Game;

/// <summary>What a road of the game flow waits for before its next step.</summary>
internal sealed class FlowWait
{
    public enum Kinds
    {
        /// <summary>The next run of a fade event list (one-shot).</summary>
        Fade,

        /// <summary>The scene of the name switched in: the game manager's scene-loaded hook.</summary>
        Scene,

        /// <summary>The game manager's next per-frame hook.</summary>
        Frame,

        /// <summary>The first answer to a request with a success and a failure callback.</summary>
        Answer,
    }

    private FlowWait(Kinds kind) => Kind = kind;

    public Kinds Kind { get; }

    public CallbackList? FadeEvent { get; private init; }

    /// <summary>What starts the fade, run once the wait is armed (a fade with no delay may begin at once).</summary>
    public Action? StartFade { get; private init; }

    public string? SceneName { get; private init; }

    public Action<BundleManager.Callback, BundleManager.Callback>? Request { get; private init; }

    /// <summary>How an <see cref="Kinds.Answer"/> wait ended.</summary>
    public bool Succeeded { get; set; }

    public static FlowWait ForFade(CallbackList fadeEvent, Action? startFade = null) => new(Kinds.Fade) { FadeEvent = fadeEvent, StartFade = startFade };

    public static FlowWait ForScene(string sceneName) => new(Kinds.Scene) { SceneName = sceneName };

    public static FlowWait ForFrame() => new(Kinds.Frame);

    public static FlowWait ForAnswer(Action<BundleManager.Callback, BundleManager.Callback> request) => new(Kinds.Answer) { Request = request };
}
