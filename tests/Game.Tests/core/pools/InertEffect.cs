namespace Game.Tests;

/// <summary>An effect that shows nothing and stays alive until it is returned: the base of probes that only record what the pool and their callers do.</summary>
internal abstract class InertEffect : Effect
{
    public override bool IsPlaying => true;

    public override bool IsAlive => true;

    public override bool Loop { get; set; }

    public override float TimeLeft => 0f;

    public override float Duration => 0f;

    public override float StartSize { get; set; }

    public override float StartLifetime { get; set; }

    public override void Stop()
    {
    }

    public override void Play()
    {
    }

    public override void Clear()
    {
    }
}
