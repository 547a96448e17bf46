using Engine;

namespace Game;

/// <summary>Waits for real seconds on the real-time clock; a clock reading that goes back starts the whole wait again.</summary>
internal sealed class RealTimeWait : IWaitInstruction
{
    private readonly float duration;
    private bool started;
    private float end;
    private float lastReading;

    public RealTimeWait(float duration) => this.duration = duration;

    public bool KeepWaiting
    {
        get
        {
            var now = Time.realtimeSinceStartup;
            if (!started || now < lastReading)
            {
                started = true;
                end = now + duration;
            }
            if (now >= end)
                return false;
            lastReading = now;
            return true;
        }
    }
}
