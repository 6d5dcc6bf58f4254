namespace Gloamvault.Engine;

/// <summary>Turns the pointer's doings into events for the interface elements under it.</summary>
internal sealed class CanvasPointer
{
    /// <summary>How far a press may wander, in canvas units, before it becomes a drag.</summary>
    private const float DragThreshold = 12;

    private Node? hovered;
    private Node? pressed;
    private Node? dragTarget;
    private bool isDragging;

    public void Step()
    {
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            if (Input.Fingers[i] is { JustPressed: true } finger)
                finger.StartedOverInterface = CanvasSystem.TopAt(finger.Position) is not null;
        }

        var hit = CanvasSystem.TopAt(Input.PointerPosition)?.Node;
        Hover(Listener(hit, forDrags: false));
        if (Input.WheelNotches != 0)
            Send(Listener(hit, forDrags: true), PointerEvent.Wheel);

        if (Input.Pointer is not { } pointer)
            return;
        if (pointer.JustPressed)
            Press(hit);
        Drag(pointer);
        if (pointer.JustReleased)
            Release(pointer);
    }

    private void Hover(Node? element)
    {
        if (element == hovered)
            return;
        Send(hovered, PointerEvent.Leave);
        Send(hovered = element, PointerEvent.Enter);
    }

    private void Press(Node? hit)
    {
        dragTarget = Listener(hit, forDrags: true);
        Send(pressed = hovered, PointerEvent.Down);
    }

    private void Drag(Finger pointer)
    {
        if (isDragging)
            Send(dragTarget, PointerEvent.Drag);
        else if (
            dragTarget is not null
            && Vector2.Distance(pointer.StartPosition, pointer.Position) > DragThreshold * Canvas.Scale
        )
            BeginDrag();
    }

    // A button inside a scroll view lets go as soon as the view moves, and is not clicked.
    private void BeginDrag()
    {
        isDragging = true;
        if (pressed != dragTarget)
        {
            Send(pressed, PointerEvent.Up);
            pressed = null;
        }
        Send(dragTarget, PointerEvent.BeginDrag);
    }

    private void Release(Finger pointer)
    {
        Send(pressed, PointerEvent.Up);
        if (isDragging)
            Send(dragTarget, PointerEvent.EndDrag);
        else if (pressed == hovered && !pointer.WasCancelled)
            Send(pressed, PointerEvent.Click);
        (pressed, dragTarget, isDragging) = (null, null, false);
    }

    /// <summary>The nearest node at or above the one hit that has a handler.</summary>
    private static Node? Listener(Node? node, bool forDrags)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (
                    node.Components[i] is PointerHandler { IsRunning: true } handler
                    && (!forDrags || handler.TakesDrags)
                )
                    return node;
            }
        }

        return null;
    }

    // An element that was hidden under the pointer still hears that its press or drag is over.
    private static void Send(Node? node, PointerEvent happening)
    {
        var isEnding = happening is PointerEvent.Up or PointerEvent.EndDrag or PointerEvent.Leave;
        for (var i = 0; node is not null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not PointerHandler handler || !(handler.IsRunning || isEnding))
                continue;
            try
            {
                handler.Handle(happening);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, node);
            }
        }
    }
}
