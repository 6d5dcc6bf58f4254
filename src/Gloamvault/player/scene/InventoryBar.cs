namespace Gloamvault;

/// <summary>The dark strip along the bottom of the screen, its slots, and the look of an item in it.</summary>
internal static class InventoryBar
{
    private const int Slots = 9;
    private const float Pitch = 118;
    private const float Height = 132;
    private const float Margin = 14;

    /// <summary>Shrinks an item's dragged copy, which comes at a fixed size, to about a slot's width.</summary>
    private const float IconFit = 0.74f;

    /// <summary>
    /// How wide an icon may be in its slot: the slot less a mark's width and a gap on each side of it, so that the
    /// icon sits between the marks, not across them.
    /// </summary>
    private static readonly float IconRoom = Pitch - RoomEmblems.Divider.Size.X - 2 * 8;
    private const float PulseScale = 1.3f;

    /// <summary>The name sits low, just over the slot's count, so that it hides little of a close-up.</summary>
    private static readonly Vector2 NameSize = new(560, 58);
    private const float NameAboveRim = 8;

    /// <summary>A count rides on a plate of its own at the slot's upper right corner, clear of the icon.</summary>
    private static readonly Vector2 BadgeSize = new(64, 42);
    private static readonly Vector2 BadgeCorner = new(Pitch / 2 - 30, Height / 2 - 16);
    private static readonly TextStyle CountStyle = TypeScale.Button with { Size = 28, MinSize = 22 };
    private static readonly TextStyle NameStyle = TypeScale.Button with { Size = 34 };

    public static Inventory Build(Node parent)
    {
        var bar = parent.Plate(
            "Inventory",
            new(0, Margin + Height / 2),
            new(Slots * Pitch + 2 * Margin, Height),
            Anchor.Bottom
        );
        // Solid, so that no part of a close-up shows through between the slots and is taken for something in the bar.
        bar.Color = Theme.Night;
        bar.BlocksRays = true;
        for (var gap = 1; gap < Slots; gap++)
            bar.Node.Image("Divider", RoomEmblems.Divider, new(PlaceOf(gap) - Pitch / 2, 0));

        // The counts lie over the items, which come later, so each slot lifts this layer over them.
        var counts = bar.Node.Element("Counts", size: bar.Node.Size());
        return bar.Node.Add(
            new Inventory
            {
                slots = [.. Enumerable.Range(0, Slots).Select(id => BuildSlot(bar.Node, counts, id))],
                itemPrefab = new Template<InventoryItem>("Item", BuildItem),
            }
        );
    }

    private static float PlaceOf(int slot) => (slot - (Slots - 1) / 2f) * Pitch;

    private static Slot BuildSlot(Node bar, Node counts, int id)
    {
        var slot = bar.Element($"Slot{id}", new(PlaceOf(id), 0), new(Pitch, Height));
        var light = slot.Fill("Light");
        light.Image("Glow", RoomEmblems.SlotLight, size: light.Size());

        var name = slot.Element("Name", new(0, Height / 2 + NameSize.Y / 2 + NameAboveRim), NameSize);
        var plate = name.Plate("Plate", default, NameSize);
        plate.Color = Theme.Night.Faded(0.88f);

        var badge = counts.Element($"Count{id}", new Vector2(PlaceOf(id), 0) + BadgeCorner, BadgeSize);
        badge.Plate("Plate", default, BadgeSize).Color = Theme.Night.Faded(0.92f);
        badge.SetActive(false);

        return slot.Add(
            new Slot
            {
                id = id,
                background = light.Add(new CanvasGroup { Alpha = 0 }),
                description = name.Add(new CanvasGroup { Alpha = 0 }),
                descriptionBackground = plate.Rect,
                descriptionText = name.Label("Text", "", NameStyle, default, NameSize),
                quantity = badge.Label("Text", "", CountStyle, default, BadgeSize),
                badgeCorner = BadgeCorner,
            }
        );
    }

    private static InventoryItem BuildItem(Node node)
    {
        var holder = node.Child("Holder", scale: IconFit);
        var fit = IconRoom / (InventoryItem.IconSize.X * IconFit * Settings.instance.baseUIScale);
        var icon = holder.Child("Fit", scale: fit).Image("Icon", null);
        icon.KeepAspect = true;
        var item = node.Add(
            new InventoryItem
            {
                image = icon,
                dragImage = holder.Image("Dragged", null),
                scale = PulseScale,
            }
        );

        // The icon's own rectangle reaches far above the bar, where it would take taps from the room.
        var grip = holder
            .Element("Grip", size: new Vector2(Pitch, Height) / (IconFit * Settings.instance.baseUIScale))
            .AddTrigger();
        grip.Down += item.OnPointerDown;
        grip.Up += item.OnPointerUp;
        return item;
    }
}
