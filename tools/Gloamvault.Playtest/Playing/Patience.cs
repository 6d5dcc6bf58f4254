namespace Gloamvault.Playtest;

/// <summary>Waits as a player does: until the game hands control back, and until a thing can be pressed.</summary>
public sealed class Patience(Session session, Level room)
{
    /// <summary>Longer than the longest cut scene.</summary>
    private const float LongestWait = 60;

    /// <summary>How long a drawer may take to slide out, or the tutorial to switch a thing on.</summary>
    private const float LongestApproach = 10;

    /// <summary>Some things bob or turn for ever.</summary>
    private const float LongestMotion = 2;

    private const float GlanceInterval = 0.5f;

    /// <summary>In logical pixels a step.</summary>
    private const float StillPace = 0.1f;

    private const float StillCameraPace = 0.002f;

    private Vector3 lastEye;

    /// <summary>Runs in every step for which the game keeps the player waiting.</summary>
    public Action? Meanwhile { get; set; }

    /// <summary>Waits out flights, locks and cut scenes, and closes whatever covers the room.</summary>
    public void Settle()
    {
        float end = Time.Real + LongestWait;
        session.Step();
        while (WhatGoesOn() is { } business)
        {
            if (Time.Real > end)
                throw new PlaytestFailure($"waited {LongestWait} s for the end of {business}");

            Meanwhile?.Invoke();
            Interface.DismissOne(session.Hand);
            session.Step();
        }
    }

    /// <summary>Waits, settling meanwhile, for the story to get somewhere.</summary>
    public void Until(Func<bool> done, string what)
    {
        float end = Time.Real + LongestWait;
        for (Settle(); !done(); Settle())
        {
            if (Time.Real > end)
                throw new PlaytestFailure($"waited {LongestWait} s for {what}");
        }
    }

    /// <summary>Tries a thing again and again for a while. It returns what stopped it, or null when nothing did.</summary>
    public void Persist(Func<string?> attempt)
    {
        float patienceLeft = LongestApproach;
        while (attempt() is { } obstacle)
        {
            if ((patienceLeft -= GlanceInterval) < 0)
                throw new PlaytestFailure(obstacle);

            session.Wait(GlanceInterval);
        }
    }

    /// <summary>Lets a thing come to rest before aiming at it.</summary>
    public void UntilStill(Node node)
    {
        var last = new Vector2(float.PositiveInfinity);
        session.WaitAtMost(
            LongestMotion,
            () => !node.Exists() || Vector2.Distance(last, last = Aim.OnScreen(node.Position)) < StillPace
        );
    }

    private string? WhatGoesOn()
    {
        var eye = Camera.Main!.Node.Position;
        bool isFlying = Vector3.Distance(eye, lastEye) > StillCameraPace;
        lastEye = eye;

        if (!room.Exists() || room.complete)
            return null;
        if (Transition.instance.active)
            return "the overlay";
        if (room.isInCutScene || room.currentView is { isCutScene: true })
            return $"the cut scene {room.currentView?.Name}";
        if (room.locked || LevelUI.instance.locked)
            return "the input lock";
        if (isFlying || room.IsPending(room.OpenDelayedView) || room.IsPending(room.OpenViewComplete))
            return "the camera's flight";
        if (room.baseRotation != room.targetBaseRotation)
            return "the stand's turn";

        return Interface.Cover();
    }
}
