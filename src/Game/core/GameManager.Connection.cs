using System.Collections;
using Engine;

namespace Game;

public sealed partial class GameManager
{
    /// <summary>The address the connectivity check fetches; by default the build's, and none when the build names no server.</summary>
    public string? testInternetUrl;

    /// <summary>What a check that reached the address reports.</summary>
    public bool hasInternetAccess = true;

    /// <summary>Checks the connection, then calls <paramref name="show"/> once whatever the answer.</summary>
    public void CheckConnect(Action? show) => StartRoutine(CheckConnectionBeforeBuy(show));

    /// <summary>
    /// Fetches the address and records whether that worked. A request that has not ended within the
    /// build's time-out counts as failed, so the callback always comes; without an address it fails at once.
    /// </summary>
    public IEnumerator CheckConnectionBeforeBuy(Action? show)
    {
        var reached = false;
        if (!string.IsNullOrEmpty(testInternetUrl))
        {
            var timeout = Build.settings.InternetCheckSeconds;
            using var request = Services.WebClient.Get(testInternetUrl);
            var deadline = Time.realtimeSinceStartup + timeout;
            while (!request.IsDone && Time.realtimeSinceStartup < deadline)
                yield return null;
            reached = request.IsDone && request.Error == null;
        }
        flow.hasInternetConnection = reached && hasInternetAccess;
        show?.Invoke();
    }
}
