namespace Gloamvault;

/// <summary>What a control tells its receivers.</summary>
public enum ComponentEventType
{
    /// <summary>A press or a drag began.</summary>
    Start,

    /// <summary>The press or the drag ended.</summary>
    Stop,

    /// <summary>The value moved. Sent each step while it does.</summary>
    Update,

    /// <summary>The control chose a snap position.</summary>
    Snap,

    /// <summary>A tap target or a reactor acted.</summary>
    Action,

    /// <summary>A press that was released without dragging has shaken the control.</summary>
    Tap,

    /// <summary>The motion reached its target.</summary>
    Finish,

    /// <summary>The control passed its threshold and goes the rest of the way by itself.</summary>
    AutoComplete,
}
