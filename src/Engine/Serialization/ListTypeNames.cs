namespace Roadfold.Engine.Serialization;

/// <summary>
/// The type names written into every binary list. Shipped files carry these texts, so they must never
/// change; every writer and reader takes them from here.
/// </summary>
public static class ListTypeNames
{
    public const string Int3List = "Roadfold.Int3List";
    public const string Int3 = "Roadfold.Int3";
    public const string Float4List = "Roadfold.Float4List";
    public const string Float4 = "Roadfold.Float4";
    public const string IntList = "Roadfold.IntList";
    public const string Int = "Roadfold.Int";
    public const string Int2List = "Roadfold.Int2List";
    public const string Int2 = "Roadfold.Int2";
    public const string Int2ArrayList = "Roadfold.Int2ArrayList";
    public const string Int2Array = "Roadfold.Int2Array";
}
