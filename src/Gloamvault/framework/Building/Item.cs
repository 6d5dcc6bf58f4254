namespace Gloamvault;

/// <summary>Something to carry. The one model lies in the room and sits for the icon.</summary>
/// <param name="Type">Its id, which is also the key of its name in the language files.</param>
/// <param name="Model">Best built upright with its good side to the front.</param>
public sealed record Item(string Type, Shape Model)
{
    private const int IconSize = 256;

    /// <summary>How the model is turned for its icon. The slant lets a long thing use the square's diagonal.</summary>
    public Vector3 IconTurn { get; init; } = new(-15, 25, -35);

    /// <summary>Lets an item stand wherever its id is wanted.</summary>
    public static implicit operator string(Item item) => item.Type;

    internal Sprite Icon() => new(new Vector2(IconSize), new ModelPicture(IconSize, node => node.Add(Model), IconTurn));
}
