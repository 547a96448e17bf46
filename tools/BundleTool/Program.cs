/*
 * Turns the command line into options, has BundlePublisher build the bundles and prints each
 * listing entry, ending with exit code 0 on success, 1 for a reported publishing failure and 2 for
 * bad arguments.
 */
using System.Globalization;
using BundleTool;
using Game;

// Must come before Parse, which would reject "--help" as an option without a value or an unknown
// one.
if (ToolArguments.AsksForHelp(args))
{
    Console.WriteLine(ToolArguments.Usage);
    return 0;
}
var options = ToolArguments.Parse(args, out var problem);
if (options == null)
{
    Console.Error.WriteLine(problem);
    Console.Error.WriteLine(ToolArguments.Usage);
    return 2;
}
try
{
    var listing = BundlePublisher.Publish(options);
    foreach (var (target, entries) in listing.Targets)
    {
        foreach (var entry in entries)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1} v{2}: {3} bytes, crc {4}, {5}", target, entry.name, entry.version, entry.size, entry.crc, entry.url));
    }
    Console.WriteLine("Wrote " + Path.Combine(options.OutputFolder, BundleListing.PROPS_FILE_ON_WEB));
    return 0;
}
catch (Exception failure) when (failure is ArgumentException or IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("Bundles not built: " + failure.Message);
    return 1;
}
