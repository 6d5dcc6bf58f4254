namespace Gloamvault.Room04;

/// <summary>The item ids of the library, as the inventory and the use targets spell them.</summary>
public static class ItemIds
{
    public const string Pincers = "pinch04";
    public const string PincersWithKey = "Pinch042";
    public const string Key = "key04";
    public const string Arrow = "Arrow04";
    public const string Mask = "mask04";
}
