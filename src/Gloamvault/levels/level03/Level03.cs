namespace Gloamvault.Room03;

/// <summary>
/// The hospital ward, third of the hollow house. A scalpel frees the wheelchair, whose fall pops the hatch over the
/// round padlock; the padlock's knob waits in the message board's box, which the green bulb's writing helps to spell.
/// Solving the padlock pops the wings of the symbol lock, and the right symbols dissolve the steel door.
/// </summary>
public sealed class Level03 : Level
{
    private const float DissolveTime = 2;

    public required RopeView ropeView;
    public required WheelchairView wheelChairView;
    public required CoverView coverView;
    public required PadlockView padlockView;
    public required PadlockPuzzleView padlockPuzzleView;
    public required LampView lampView;
    public required View textCutScene;

    /// <summary>The switch box thrown open once the board spells its message.</summary>
    public required View boxCutScene;
    public required View bedCutScene;
    public required TableLeverView tableLeverView;

    /// <summary>Zones on the bed while it stands on end, which open its lever's close-up.</summary>
    public required Interactable[] bedZones;

    /// <summary>A tap on the torn curtain, which sways it.</summary>
    public required Interactable curtainZone;
    public required DoorsView doorsView;
    public required View padlockCutScene;
    public required View hintView;
    public required XrayView xrayView;
    public required XrayScreenView xrayScreenView;
    public required MessageBoardView messageBoardView;
    public required SinkView sinkView;
    public required View pipesView;
    public required MeshRenderer[] door;
    public required ParticleSystem doorParticles;
    public Material[] dissolveMaterials = [];
    public bool screenRotated;
    public required Node padlockPuzzleContainer;

    public override string? Ambience => Sounds03.Ambience;

    public override void Init()
    {
        base.Init();
        exit!.Show(false);
        dissolveMaterials = [.. door.Select(renderer => renderer.Material)];
        padlockPuzzleContainer.SetActive(false);
    }

    public override void HandleLevelEvent(LevelEventType type, Level level, object? data)
    {
        base.HandleLevelEvent(type, level, data);
        if (data is not int viewId || viewId != pipesView.id)
            return;

        if (type == LevelEventType.OpenView && !sinkView.sinkDrained)
            SoundEngine.instance.PlaySound(SinkView.DripLoop, 1, 0);
        else if (type == LevelEventType.CloseView)
            SoundEngine.instance.FadeOutSound(SinkView.DripLoop, 0.5f);
    }

    public override void HandleViewEvent(ViewEventType type, View view, object? data)
    {
        base.HandleViewEvent(type, view, data);
        if (type == ViewEventType.Complete)
            OnViewComplete(view.id);
        else if (type == ViewEventType.Action)
            OnViewAction(view.id);
    }

    public void PopDoors() => doorsView.PopDoors();

    public void OpenMain() => OpenMainCamera(false);

    public void DissolveDoor()
    {
        exit!.Show(true);
        Utils.ActivateParticle(doorParticles, false);
        Node.Value(0, 1, DissolveTime, UpdateMaterials).Ease(Ease.Linear).Then(DoorOpened);
        PopDoorOnUnlock();
    }

    public void DoorOpened() => EnableInteractable(exitInteractable!.id, true);

    public void UpdateMaterials(float progress)
    {
        foreach (var material in dissolveMaterials)
            material.SetFloat("_DissolveAmount", progress);
    }

    /// <summary>Goes straight to the round padlock, to try it alone.</summary>
    public void InitDebug() => OpenView(7, false);

    private void OnViewComplete(int id)
    {
        if (id == padlockPuzzleView.id)
        {
            EnableView(padlockPuzzleView.id, false, false);
            EnableView(doorsView.id, true, true);
            EnableView(hintView.id, false, true);
            coverView.openPadlock?.Enable(false, true);
            OpenView(padlockCutScene.id, 0.5f, true);
            After(padlockCutScene.duration + 1.2f, PopDoors);
        }
        else if (id == messageBoardView.id)
            OpenView(boxCutScene.id, 0.6f, true);
        else if (id == doorsView.id)
        {
            EnableView(doorsView.id, false, true);
            After(0.5f, OpenMain);
            After(0.8f, DissolveDoor);
            SoundEngine.instance.PlaySound("lvl3MainDoorActivate", 1, 0);
        }
    }

    public override void OnInteractableAction(int id)
    {
        base.OnInteractableAction(id);
        if (id == curtainZone.id && curtainZone.subject is { } cloth)
        {
            SoundEngine.instance.PlaySound("lvl3CurtainStir", 1, 0);
            cloth
                .TurnLocalTo(new Vector3(-14, 0, 4), 0.35f)
                .Ease(Ease.OutQuad)
                .Then(() => cloth.TurnLocalTo(new Vector3(0, 0, 0), 1.6f).Ease(Ease.OutBack));
        }
    }

    private void OnViewAction(int id)
    {
        if (id == ropeView.id)
        {
            EnableView(ropeView.id, false, false);
            wheelChairView.OnRopeCut();
        }
        else if (id == wheelChairView.id)
            WheelchairFallen();
        else if (id == lampView.id)
        {
            OpenView(textCutScene.id, 0.5f, true);
            EnableView(hintView.id, true, true);
            messageBoardView.MessageHintSeen();
        }
        else if (id == tableLeverView.id)
        {
            // The film turns sharp on a screen the player may have left long ago, so the bed's turn ends there.
            if (screenRotated)
                bedCutScene.targetView = xrayScreenView;
            OpenView(bedCutScene.id, 0.1f, true);
            EnableView(tableLeverView.id, false, true);
            foreach (var zone in bedZones)
                EnableInteractable(zone.id, false);
            xrayScreenView.After(bedCutScene.duration + 1, xrayScreenView.BedRotated);
        }
        else if (id == xrayView.id)
            MonitorTurned();
        else if (id == padlockView.id)
        {
            EnableView(padlockView.id, false, true);
            EnableView(padlockPuzzleView.id, true, true);
            OpenView(padlockPuzzleView.id, 0.3f, true);
            padlockPuzzleView.LockOpened();
            if (coverView.openPadlock is { } opener)
                opener.viewId = padlockPuzzleView.id;
        }
        // The last switch lights its lamp and the x-ray's hum is heard before the camera goes to the lit screen.
        else if (id == messageBoardView.id)
            OpenView(screenRotated ? xrayScreenView.id : xrayView.id, 1.4f, true);
    }

    private void WheelchairFallen()
    {
        padlockPuzzleContainer.SetActive(true);
        EnableView(coverView.id, true, true);
        EnableView(padlockView.id, true, true);
        EnableView(wheelChairView.id, false, true);
        // The chair has rolled off the hatch and stands idle on the floor: a tap where it stood shakes nothing.
        wheelChairView.interactable?.Node.SetActive(false);
        // The chair is seen to roll away, and the hatch to jump, before the camera goes down to the hatch.
        OpenView(coverView.id, 1.4f, true);
        coverView.WheelChairDropped();
    }

    private void MonitorTurned()
    {
        EnableView(xrayView.id, false, true);
        EnableView(xrayScreenView.id, true, true);
        xrayScreenView.MonitorRotated();
        screenRotated = true;
        OpenView(xrayScreenView.id, 0.5f, true);
    }
}
