/*
 * Reads the tool's arguments in one pass and reports the first problem as text instead of
 * throwing. Parse collects the folders and hands each option with its value to Apply, which writes
 * into the shared options object and returns null or a message. The checks that need the whole
 * line, two folders and a base address, run after the loop. Callers get either complete options or
 * null with a reason.
 */
using System.Globalization;
using Game;

namespace BundleTool;

/// <summary>The command line: a source folder, an output folder and the options of the listing.</summary>
internal static class ToolArguments
{
    public const string Usage = """
        Usage: BundleTool <source folder> <output folder> --base-url <http(s) address>
                          [--listing-version N] [--version N] [--bundle-version NAME=N]... [--target PLATFORM]...
               BundleTool --help

        Every subfolder of the source folder becomes one bundle named after it ("Properties",
        "Localization", "1_3"); its files become the bundle's assets, asked for by their path without
        extension. The output folder receives one NAME-VERSION.zip per bundle and "bundles.xml";
        serve it under the base address with any static web server.
        """;

    /// <summary>True when "--help" or "-h" is among the arguments, wherever it stands.</summary>
    public static bool AsksForHelp(IReadOnlyList<string> arguments) => arguments.Any(argument => argument is "--help" or "-h");

    /// <summary>The options, or null with the reason in <paramref name="problem"/>.</summary>
    public static BundlePublishOptions? Parse(IReadOnlyList<string> arguments, out string? problem)
    {
        var options = new BundlePublishOptions();
        var folders = new List<string>();
        problem = null;
        for (var index = 0; index < arguments.Count && problem == null; index++)
        {
            var argument = arguments[index];
            // Values are consumed together with their option below, so what arrives here without
            // "--" is a folder. Folders and options may therefore be mixed, but the source folder
            // must come before the output folder.
            if (!argument.StartsWith("--", StringComparison.Ordinal))
            {
                folders.Add(argument);
                continue;
            }
            if (index + 1 >= arguments.Count)
            {
                problem = $"{argument} needs a value.";
                break;
            }
            // The increment steps onto the value and the loop's own increment then passes it. The
            // value is taken even if it starts with "--": "--version --target" fails as a bad
            // number.
            problem = Apply(options, argument, arguments[++index]);
        }
        // The null tests here and below keep an earlier problem from being replaced by a later
        // one.
        if (problem == null && folders.Count != 2)
            problem = "Give a source folder and an output folder.";
        if (problem == null && string.IsNullOrWhiteSpace(options.BaseAddress))
            problem = "--base-url is required.";
        if (problem != null)
            return null;
        options.SourceFolder = folders[0];
        options.OutputFolder = folders[1];
        return options;
    }

    /// <summary>
    /// Returns null when the option was applied, otherwise the message that stops Parse's loop.
    /// </summary>
    private static string? Apply(BundlePublishOptions options, string option, string value)
    {
        switch (option)
        {
            case "--base-url":
                options.BaseAddress = value;
                return null;
            case "--listing-version":
                if (!TryNumber(value, out var listingVersion))
                    return NotANumber(option, value);
                options.ListingVersion = listingVersion;
                return null;
            case "--version":
                if (!TryNumber(value, out var bundleVersion))
                    return NotANumber(option, value);
                options.BundleVersion = bundleVersion;
                return null;
            case "--bundle-version":
                var parts = value.Split('=');
                // "1_3=7" sets version 7 for the bundle 1_3; "=7", "1_3" and "a=b=7" are refused.
                if (parts.Length != 2 || parts[0].Length == 0 || !TryNumber(parts[1], out var version))
                    return $"--bundle-version takes NAME=N, not \"{value}\".";
                options.BundleVersions[parts[0]] = version;
                return null;
            case "--target":
                // Enum.TryParse also reads numbers, and IsDefined passes those that match a
                // member, so the digit test refuses input such as "1". An empty value already
                // fails TryParse, so value[0] is not evaluated for it.
                if (!Enum.TryParse<BundleTypes>(value, ignoreCase: false, out var target) || !Enum.IsDefined(target) || char.IsDigit(value[0]))
                    return $"\"{value}\" is no platform; use one of {string.Join(", ", Enum.GetNames<BundleTypes>())}.";
                options.Targets.Add(target);
                return null;
            default:
                return $"Unknown option {option}.";
        }
    }

    /// <summary>
    /// A leading sign is allowed; spaces, separators and numbers beyond the int range fail.
    /// </summary>
    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);

    private static string NotANumber(string option, string value) => $"{option} takes a whole number, not \"{value}\".";
}
