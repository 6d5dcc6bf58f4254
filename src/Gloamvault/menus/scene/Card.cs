namespace Gloamvault;

/// <summary>A card as it is drawn, before it is given its logic. Its face sinks when it is pressed.</summary>
internal sealed record Card(Node Root, Node Face, Image Picture, Button Button, Image Border);
