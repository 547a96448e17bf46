namespace Game;

/// <summary>The weather objects of a level scene; one left out is not made, and its switch does nothing.</summary>
[StoredRecord]
public sealed class WeatherData
{
    public ParticleLookData? rain;
    public ParticleLookData? snow;
    public ParticleLookData? mist;
    public ParticleLookData? ash;
}
