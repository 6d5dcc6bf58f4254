namespace Gloamvault.Engine;

/// <summary>Something drawn in a colour that tweens can fade and change.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
