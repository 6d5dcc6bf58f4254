namespace Gloamvault;

/// <summary>A piece that reports its moves to its puzzle through <see cref="Puzzle.OnUpdate"/>.</summary>
public interface IPuzzlePart;
