/*
 * Fills the device's memory of sounds first, then measures that many more plays allocate nothing
 * and that the latest sound is still the last one kept.
 */
using Engine;

namespace Engine.Tests;

/// <summary>The silent device remembers what it would have played, but never more than a bounded number.</summary>
public sealed class SilentAudioDeviceTests
{
    [Fact]
    public void ALongRun_KeepsTheNewestSoundsAndStopsGrowing()
    {
        var device = new SilentAudioDevice(() => 0d);
        var clip = new AudioClip("hit", 0.1f);
        // Twice the remembered number lets the list reach its full capacity before the measurement
        // starts.
        for (var i = 0; i < 2 * SilentAudioDevice.RememberedSounds; i++)
            device.PlayOneShot(clip, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 10 * SilentAudioDevice.RememberedSounds; i++)
            device.PlayOneShot(clip, i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(device.Played.Count, SilentAudioDevice.RememberedSounds, 2 * SilentAudioDevice.RememberedSounds);
        // The volume doubles as a serial number: the last loop index identifies the newest sound.
        Assert.Equal(10 * SilentAudioDevice.RememberedSounds - 1, device.Played[^1].Volume);
    }
}
