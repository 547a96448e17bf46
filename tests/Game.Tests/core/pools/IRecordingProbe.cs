namespace Game.Tests;

/// <summary>A pooled test object that writes down the hooks and pool calls it gets, in order.</summary>
internal interface IRecordingProbe
{
    List<string> Events { get; }
}
