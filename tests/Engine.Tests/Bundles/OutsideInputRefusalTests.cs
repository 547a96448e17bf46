/*
 * Pins down which bundle names and web addresses from outside are accepted, using tables of good
 * and bad values with null and empty among the bad.
 */
using Engine;

namespace Engine.Tests;

public sealed class OutsideInputRefusalTests
{
    /// <summary>
    /// A double dot is refused even inside a word, as in a..b, and C:evil is refused although it
    /// has no slash.
    /// </summary>
    [Theory]
    [InlineData("Properties", true)]
    [InlineData("1_3", true)]
    [InlineData("Localization.v2", true)]
    [InlineData("..", false)]
    [InlineData("../evil", false)]
    [InlineData("a..b", false)]
    [InlineData("Levels/1_3", false)]
    [InlineData("Levels\\1_3", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\Windows", false)]
    [InlineData("C:evil", false)]
    [InlineData("trailing.", false)]
    [InlineData(" padded", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyPlainBundleNamesAreTaken(string? name, bool valid)
    {
        Assert.Equal(valid, ContentBundleNames.IsValid(name));
        // The yes-or-no check and the worded refusal must agree: a valid name has a null refusal,
        // an invalid one has a reason.
        Assert.Equal(valid, ContentBundleNames.Refusal(name) == null);
    }

    /// <summary>
    /// The scheme is matched without regard to case, and being absolute is not enough: file and ftp
    /// addresses are complete but still refused.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8080/bundles.xml", true)]
    [InlineData("https://cdn.example.org/td/1.1.2/bundles.xml", true)]
    [InlineData("HTTPS://cdn.example.org/x.zip", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://cdn.example.org/x.zip", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/bundles.xml", false)]
    [InlineData("bundles.xml", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyAbsoluteHttpAndHttpsAddressesAreFetched(string? address, bool valid)
    {
        Assert.Equal(valid, WebAddress.IsValid(address));
    }
}
