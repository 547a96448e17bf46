namespace Game;

/// <summary>About which axes a decoration turns: the world's or its own.</summary>
public enum TurnSpace
{
    World,
    Self,
}
