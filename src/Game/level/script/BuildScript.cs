using System.Globalization;
using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// Towers to build, upgrade and sell, and skills to use, at given level times: a JSON list of entries
/// {"time": seconds, "op": "build" | "upgrade" | "sell", "site": index, "tower": type for build and upgrade},
/// {"time": seconds, "op": "thaw"} and {"time": seconds, "op": "cast", "skill": type, ...} (see <see cref="SkillCastReader"/>).
/// The file is the user's: a bad entry costs one log line and is skipped, a file that cannot be read
/// gives an empty script.
/// </summary>
public sealed class BuildScript
{
    /// <summary>The packaged scripts, one per level scene.</summary>
    public const string SCRIPTS_PATH = "Levels/Scripts";

    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly List<string> faults = new();

    public BuildScript(IReadOnlyList<BuildScriptEntry> entries) => Entries = entries;

    /// <summary>The entries in time order; entries of the same time keep the file's order.</summary>
    public IReadOnlyList<BuildScriptEntry> Entries { get; }

    /// <summary>What went wrong with the script so far, reading or playing it, one line each as logged.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <summary>Logs the fault and keeps it with the script, so a run without a log to read can still show it.</summary>
    public void Report(string fault)
    {
        faults.Add(fault);
        ZemDebug.LogWarning(fault);
    }

    /// <summary>Reads the file; one that is missing or unreadable is logged and gives an empty script.</summary>
    public static BuildScript ReadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Empty($"The build script \"{path}\" cannot be read, no tower is built: {failure.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>The packaged script of the level scene, or null when it has none.</summary>
    public static BuildScript? ForScene(string sceneName)
    {
        var path = SCRIPTS_PATH + "/" + sceneName;
        var text = PackagedResources.Load<TextAsset>(path)?.Text;
        return text == null ? null : Parse(text, path);
    }

    public static BuildScript Parse(string text, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, options);
        }
        catch (JsonException failure)
        {
            return Empty($"The build script \"{file}\" is no JSON, no tower is built: {failure.Message}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return Empty($"The build script \"{file}\" holds {document.RootElement.ValueKind} where a list of entries belongs, no tower is built.");
            }
            var entries = new List<BuildScriptEntry>();
            var faults = new List<string>();
            var index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                if (TryRead(element, out var entry, out var fault))
                    entries.Add(entry);
                else
                    faults.Add(string.Create(CultureInfo.InvariantCulture, $"The build script \"{file}\": entry {index} is skipped: {fault}"));
                index++;
            }
            // A stable sort: entries of one time run in the file's order.
            var script = new BuildScript([.. entries.OrderBy(entry => entry.Time)]);
            foreach (var fault in faults)
                script.Report(fault);
            return script;
        }
    }

    private static BuildScript Empty(string fault)
    {
        var script = new BuildScript([]);
        script.Report(fault);
        return script;
    }

    private static bool TryRead(JsonElement element, out BuildScriptEntry entry, out string fault)
    {
        entry = null!;
        fault = string.Empty;
        if (element.ValueKind != JsonValueKind.Object)
            return Fail($"it is {element.ValueKind}, not an object", out fault);
        if (!element.TryGetProperty("time", out var time) || time.ValueKind != JsonValueKind.Number || !time.TryGetSingle(out var seconds)
            || !float.IsFinite(seconds) || seconds < 0f)
            return Fail("\"time\" needs game seconds, 0 or more", out fault);
        var opName = element.TryGetProperty("op", out var op) && op.ValueKind == JsonValueKind.String ? op.GetString() : null;
        if (opName == null || !Enum.TryParse<BuildScriptOp>(opName, ignoreCase: true, out var operation)
            || !string.Equals(operation.ToString(), opName, StringComparison.OrdinalIgnoreCase))
            return Fail("\"op\" needs build, upgrade, sell, thaw or cast", out fault);
        if (operation == BuildScriptOp.Cast)
        {
            if (!SkillCastReader.TryRead(element, out var cast, out fault))
                return false;
            entry = new BuildScriptEntry(seconds, operation, cast.FromSite, TowerTypes.none, cast);
            return true;
        }
        if (operation == BuildScriptOp.Thaw)
        {
            entry = new BuildScriptEntry(seconds, operation, 0, TowerTypes.none);
            return true;
        }
        if (!element.TryGetProperty("site", out var site) || site.ValueKind != JsonValueKind.Number || !site.TryGetInt32(out var siteIndex) || siteIndex < 0)
            return Fail("\"site\" needs the index of a construction site, 0 or more", out fault);
        var tower = TowerTypes.none;
        if (operation != BuildScriptOp.Sell)
        {
            var name = element.TryGetProperty("tower", out var towerName) && towerName.ValueKind == JsonValueKind.String ? towerName.GetString() : null;
            if (name == null || !Enum.TryParse(name, ignoreCase: false, out tower) || tower.ToString() != name || tower == TowerTypes.none)
                return Fail($"\"tower\" needs a tower type to {operation.ToString().ToLowerInvariant()}", out fault);
        }
        entry = new BuildScriptEntry(seconds, operation, siteIndex, tower);
        return true;
    }

    private static bool Fail(string reason, out string fault)
    {
        fault = reason;
        return false;
    }
}
