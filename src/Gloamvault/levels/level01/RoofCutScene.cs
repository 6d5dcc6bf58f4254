namespace Gloamvault.Room01;

/// <summary>The roof lifts off the crypt like a lid, and two rows of spikes slide out under it.</summary>
public sealed class RoofCutScene : View
{
    public const float RoofOpenY = 6.535f;
    public const float Spikes1OutX = 1.6f;
    public const float Spikes2OutX = -1.5f;
    private const float RoofTime = 1;
    private const float SpikeTime = 0.5f;
    private const float SpikeStagger = 0.2f;

    /// <summary>The lifted lid rides on the crypt's breath rather than hanging dead still, so it reads as held aloft.</summary>
    private const float HoverHeight = 0.12f;
    private const float HoverTime = 2.6f;

    public required Node entireRoof;
    public required Node[] spikes1;
    public required Node[] spikes2;

    public override void Init() => base.Init();

    /// <summary>In augmented reality the window is not played, so the roof stands open from the start.</summary>
    public override void ActivateARMode()
    {
        base.ActivateARMode();
        LiftRoof(0);
        ShowSpikes(spikes1, Spikes1OutX, 0);
        ShowSpikes(spikes2, Spikes2OutX, 0);
    }

    public void StartCutScene()
    {
        After(1.5f, LiftRoof);
        After(2.5f, ShowSpikes1);
        After(2.5f, ShowSpikes2);
    }

    public void LiftRoof() => LiftRoof(RoofTime);

    public void ShowSpikes1() => ShowSpikes(spikes1, Spikes1OutX, SpikeTime);

    public void ShowSpikes2() => ShowSpikes(spikes2, Spikes2OutX, SpikeTime);

    private void LiftRoof(float time) => entireRoof.MoveLocalY(RoofOpenY, time).Ease(Ease.OutQuad).Then(Hover);

    /// <summary>One endless tween, so that the hovering lid costs nothing more for as long as the room is played.</summary>
    private void Hover() => entireRoof.MoveLocalY(RoofOpenY - HoverHeight, HoverTime).Ease(Ease.InOutSine).PingPong();

    private static void ShowSpikes(Node[] row, float outX, float time)
    {
        for (var i = 0; i < row.Length; i++)
            row[i].MoveLocalX(outX, time).Delay(i * SpikeStagger).Ease(Ease.OutQuad);
    }
}
