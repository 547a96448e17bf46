namespace Game;

/// <summary>The target platforms of content bundles: the values of "target" in the listing document.</summary>
public enum BundleTypes
{
    Editor = 0,
    Android = 1,
    iPhone = 2,
    Windows = 3,
    OSX = 4,
    WP8 = 5,
    Metro = 6,
}
