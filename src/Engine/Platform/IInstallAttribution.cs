namespace Engine;

/// <summary>The install-attribution service: given its account values, it counts the starts of the application.</summary>
public interface IInstallAttribution
{
    void Init(string advertiserId, string conversionKey);

    /// <summary>Counts this start of the application.</summary>
    void MeasureSession();
}
