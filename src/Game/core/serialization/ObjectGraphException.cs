namespace Game;

/// <summary>An object graph that cannot be written, or a file that holds no valid object graph.</summary>
public sealed class ObjectGraphException : Exception
{
    public ObjectGraphException(string message)
        : base(message)
    {
    }

    public ObjectGraphException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>The same failure, placed inside the named field or element so the message leads to it.</summary>
    internal ObjectGraphException At(string place) =>
        new((Message.StartsWith('[') ? place : place + ": ") + Message, this);
}
