using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Gloamvault.Desktop;

/// <summary>Feeds the game from SDL's event queue, which, unlike its polled state, misses no quick click.</summary>
internal sealed unsafe class WindowInput(GameWindow window, InputQueue queue)
{
    private const float OneNotchInward = -1;

    // Where the mouse last was in the window, and the logical screen that its position was worked out on.
    private Vector2? mousePixel;
    private (Size Window, float Resolution) mapping;

    public bool CloseRequested { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Screen.WindowSize = window.PixelSize;
            Handle(next);
        }
        FollowTheScreen();
    }

    // A new window size or resolution moves the logical screen under a mouse that stands still, and SDL reports no
    // motion: without this, the button that glows is the one that was under the mouse's old place.
    private void FollowTheScreen()
    {
        if (mousePixel is not { } pixel || mapping == (Screen.WindowSize, Screen.ResolutionScale))
            return;
        queue.Move(MouseAtPixel(pixel));
    }

    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_RETURN => Key.Enter,
            SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_PLUS or SDL_Keycode.SDLK_KP_PLUS or SDL_Keycode.SDLK_EQUALS => Key.Plus,
            SDL_Keycode.SDLK_MINUS or SDL_Keycode.SDLK_KP_MINUS => Key.Minus,
            >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
            >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
            _ => Key.None,
        };

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                queue.CancelPresses();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                mousePixel = null;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.Move(MouseAt(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Click(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.Wheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                queue.Press(FingerAt(next.tfinger), (long)next.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                queue.Move(FingerAt(next.tfinger), (long)next.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                queue.Release(FingerAt(next.tfinger), (long)next.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !next.key.repeat:
                queue.KeyDown(KeyOf(next.key.key));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                queue.KeyUp(KeyOf(next.key.key));
                break;
        }
    }

    // SDL captures the mouse while a button is held, so a release outside the window arrives here too.
    private void Click(in SDL_MouseButtonEvent click)
    {
        if (click.Button == SDLButton.SDL_BUTTON_LEFT && click.down)
            queue.Press(MouseAt(click.x, click.y));
        else if (click.Button == SDLButton.SDL_BUTTON_LEFT)
            queue.Release(MouseAt(click.x, click.y));
        else if (click.Button == SDLButton.SDL_BUTTON_RIGHT && click.down)
            queue.Wheel(OneNotchInward);
    }

    private Vector2 MouseAt(float x, float y) => MouseAtPixel(new Vector2(x, y) * window.PixelDensity);

    private Vector2 MouseAtPixel(Vector2 pixel)
    {
        (mousePixel, mapping) = (pixel, (Screen.WindowSize, Screen.ResolutionScale));
        return Screen.FromWindow(pixel);
    }

    private static Vector2 FingerAt(in SDL_TouchFingerEvent finger) =>
        Screen.FromWindow(new Vector2(finger.x * Screen.WindowSize.Width, finger.y * Screen.WindowSize.Height));
}
