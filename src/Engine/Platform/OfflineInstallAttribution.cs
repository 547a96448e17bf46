namespace Engine;

/// <summary>
/// The desktop's attribution client: there is no service to tell, so a start is only noted in the
/// engine log, and only when both account values were given. The conversion key is a credential and is never logged.
/// </summary>
public sealed class OfflineInstallAttribution : IInstallAttribution
{
    private string advertiserId = string.Empty;
    private bool hasAccount;

    public bool IsStarted { get; private set; }

    public void Init(string advertiserId, string conversionKey)
    {
        this.advertiserId = advertiserId;
        // Without account values (the shipped build) it stays silent: every start would otherwise print a line.
        hasAccount = !string.IsNullOrWhiteSpace(advertiserId) && !string.IsNullOrWhiteSpace(conversionKey);
    }

    public void MeasureSession()
    {
        if (!hasAccount)
            return;
        IsStarted = true;
        EngineLog.Log("Install attribution: start counted for advertiser " + advertiserId + ".");
    }
}
