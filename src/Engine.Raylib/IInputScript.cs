namespace Engine;

/// <summary>
/// Input written by a script instead of a hand, for tests and demonstrations: it runs each frame
/// after the devices were read into the pending input state and before that becomes the frame's.
/// </summary>
public interface IInputScript
{
    /// <param name="state">The state to write into (its pending side).</param>
    /// <param name="frame">The frame that begins, 1 for the first.</param>
    void Apply(InputState state, int frame);
}
