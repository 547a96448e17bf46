using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;

namespace Fuzz.Tests;

/// <summary>
/// A bundle load hands its failure over as text only. The cache promises <see cref="InvalidDataException"/>
/// for an unusable archive (and deletes it then) or <see cref="IOException"/>; anything else is a fault,
/// rethrown here with its own stack so that it is reported where it was thrown.
/// </summary>
internal static class BundleRequestFailure
{
    private static readonly FieldInfo? Completion = typeof(ContentBundleRequest).GetField("completion", BindingFlags.NonPublic | BindingFlags.Instance);

    public static void ThrowIfUnexpected(ContentBundleRequest request)
    {
        var failure = (Completion?.GetValue(request) as Task)?.Exception?.GetBaseException();
        if (failure != null && failure is not (InvalidDataException or IOException or OperationCanceledException))
            ExceptionDispatchInfo.Capture(failure).Throw();
    }
}
