namespace Game;

/// <summary>Keeps a public field of a <see cref="StoredRecordAttribute"/> class out of the files (run-time links and caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute
{
}
