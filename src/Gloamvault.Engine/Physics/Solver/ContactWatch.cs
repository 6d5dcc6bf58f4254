using Jitter2.Dynamics;

namespace Gloamvault.Engine;

/// <summary>
/// Finds what each loose body touches after a step, and tells its node when a contact starts and when it ends. Two
/// things touch while the solver pushes them apart; it also keeps pairs that are merely near, in case they meet, and
/// may drop a pair for the one step after a hard blow, so a contact ends only once it has been missing for two steps.
/// Looking at the pairs after each step, rather than at the solver's news of them, also ends those whose other side
/// was switched off or destroyed.
/// </summary>
internal sealed class ContactWatch
{
    private Dictionary<Pair, Touch> touching = [];
    private Dictionary<Pair, Touch> found = [];

    public void Step(OrderedDictionary<Component, BodyProxy> proxies)
    {
        found.Clear();
        foreach (var (_, proxy) in proxies)
        {
            if (proxy is not LooseProxy)
                continue;
            foreach (var arbiter in proxy.Body.Contacts)
            {
                if (!Pushes(ref arbiter.Handle.Data))
                    continue;
                var other = (BodyProxy)(arbiter.Body1 == proxy.Body ? arbiter.Body2 : arbiter.Body1).Tag!;
                if (other.FirstCollider is { } collider)
                    found.TryAdd(new(proxy, other), new(proxy.Node, collider, Missed: false));
            }
        }

        foreach (var (pair, touch) in found)
            if (!touching.ContainsKey(pair))
                Tell(touch, pair.Other.StepVelocity - pair.Self.StepVelocity, Enter);
        foreach (var (pair, touch) in touching)
            if (found.ContainsKey(pair))
                continue;
            else if (touch.Missed)
                End(touch);
            else
                found.Add(pair, touch with { Missed = true });
        (touching, found) = (found, touching);
    }

    /// <summary>Ends every contact.</summary>
    public void EndAll()
    {
        foreach (var (_, touch) in touching)
            End(touch);
        touching.Clear();
    }

    private static bool Pushes(ref ContactData data) =>
        Pushes(data, ContactData.MaskContact0, data.Contact0)
        || Pushes(data, ContactData.MaskContact1, data.Contact1)
        || Pushes(data, ContactData.MaskContact2, data.Contact2)
        || Pushes(data, ContactData.MaskContact3, data.Contact3);

    // Solved in the last step, though it may have broken since as the two moved apart.
    private static bool Pushes(in ContactData data, uint mask, in ContactData.Contact contact) =>
        (data.UsageMask & (mask << 4)) != 0 && contact.Impulse > 0;

    private static void Enter(Component component, Collision news) => component.CollisionEnter(news);

    private static void End(Touch touch) =>
        Tell(touch, Vector3.Zero, static (component, news) => component.CollisionExit(news));

    private static void Tell(Touch touch, Vector3 velocity, Action<Component, Collision> hook)
    {
        if (touch.Node.Exists())
            touch.Node.Tell(new Collision(touch.Other, velocity), hook);
    }

    private readonly record struct Pair(BodyProxy Self, BodyProxy Other);

    private readonly record struct Touch(Node Node, Collider Other, bool Missed);
}
