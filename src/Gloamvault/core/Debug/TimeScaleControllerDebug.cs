namespace Gloamvault;

/// <summary>Runs the game faster while F is held, and slower while S is.</summary>
public sealed class TimeScaleControllerDebug : DevelopmentTool
{
    public float skipSpeed = 3;
    public float slowDownSpeed = 0.2f;

    protected override void Update()
    {
        if (Input.KeyPressed(Key.F))
            Time.Scale = skipSpeed;

        if (Input.KeyPressed(Key.S))
            Time.Scale = slowDownSpeed;
        else if (Input.KeyReleased(Key.F) || Input.KeyReleased(Key.S))
            Time.Scale = 1;
    }
}
