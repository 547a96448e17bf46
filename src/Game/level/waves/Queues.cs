namespace Game;

/// <summary>Stepping of spawn queue lists.</summary>
internal static class Queues
{
    /// <summary>Steps every queue in order and removes those that have finished.</summary>
    public static void StepAll<TQueue>(LinkedList<TQueue> queues) where TQueue : SpawnQueue
    {
        for (var node = queues.First; node != null;)
        {
            var next = node.Next;
            if (!node.Value.Update())
                queues.Remove(node);
            node = next;
        }
    }
}
