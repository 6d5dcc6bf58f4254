namespace Gloamvault.Room01;

/// <summary>The groove of one ring in one of its four positions, and which grooves of the other ring it meets.</summary>
public sealed class PathHolder : Component
{
    public required Line[] lines;

    /// <summary>The number by which the other ring's holders name this one: its position.</summary>
    public int index;

    /// <summary>Lower ring: this groove's foot meets the start track.</summary>
    public bool transitonToStart;

    /// <summary>Upper ring: this groove's head meets the end track.</summary>
    public bool transitonToEnd;

    /// <summary>Lower ring: the upper-ring positions whose foot this groove's head meets.</summary>
    public int[] transitionsUp = [];

    /// <summary>Upper ring: the lower-ring positions whose head this groove's foot meets.</summary>
    public int[] transitionsDown = [];

    public void Init() { }

    public void InitLines() { }
}
