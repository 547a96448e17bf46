namespace Game;

/// <summary>The look of a resource field.</summary>
public enum ResourceFieldModelType
{
    Swamp = 0,
    Snow = 1,
    Volcano = 2,
}
