namespace Gloamvault.Art;

/// <summary>Gives the sound of one note.</summary>
public delegate Sound Instrument(float hertz);
