/*
 * Turns SDL's events into input for the world in front. ReadEvents drains the queue, and Report
 * sorts each event by type and passes it to the InputQueue, with helpers for buttons, fingers and
 * keys. Positions are converted from SDL's downward y to pixels counted up from the bottom. After
 * the queue is empty, the screen size and SDL's text input state are brought into line with the
 * world.
 */
using SDL;
using Stonecrown.Engine.Interaction;
using static SDL.SDL3;

namespace Stonecrown.Desktop.Windowing;

public sealed unsafe partial class GameWindow
{
    /// <summary>Hands the world everything that has happened to the window, in order. Closing it asks the world to quit.</summary>
    public void ReadEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                // Quitting is asked of the world the window was given, not the one in front, and
                // works even while TakesInput is off.
                Given.QuitRequested = true;
            }
            else if (TakesInput)
            {
                Report(happened, Shown.Input);
            }
        }

        Shown.ScreenSize = TakesInput ? PixelSize : Shown.ScreenSize;
        // SDL is called only when its state differs from what the world wants, not on each read.
        if (Shown.Input.WantsText != SDL_TextInputActive(Handle))
        {
            _ = Shown.Input.WantsText ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        }
    }

    private void Report(in SDL_Event happened, InputQueue input)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MoveMouse(ToPixels(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                ReportButton(happened.button, input);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                ReportFinger(happened.tfinger, TouchPhase.Began, input);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                ReportFinger(happened.tfinger, TouchPhase.Moved, input);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                ReportFinger(happened.tfinger, TouchPhase.Ended, input);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                ReportFinger(happened.tfinger, TouchPhase.Cancelled, input);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                ReportKey(happened.key, input);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LeaveWindow();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Shown.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Releases that happen while another window has the focus are not reported here,
                // so anything still held would otherwise stay down.
                input.ReleaseAll();
                Shown.SetFocus(false);
                break;
        }
    }

    private Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        // Events come in window units, which density turns into pixels. In a window 1440 pixels
        // high with density 2, a y of 100 becomes 1440 - 200 = 1240.
        return new Vector2(x * density, PixelSize.Y - y * density);
    }

    private void ReportButton(in SDL_MouseButtonEvent click, InputQueue input)
    {
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
        {
            return;
        }

        var button = click.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Left : MouseButton.Right;
        // The mouse is moved first, so that the press or release lands where the click happened.
        input.MoveMouse(ToPixels(click.x, click.y));
        if (click.down)
        {
            input.PressButton(button);
        }
        else
        {
            input.ReleaseButton(button);
        }
    }

    /// <summary>A laptop's touch pad reports fingers too, but they are not on the screen.</summary>
    private void ReportFinger(in SDL_TouchFingerEvent finger, TouchPhase phase, InputQueue input)
    {
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            // Finger positions run from 0 to 1 across the window: a y of 0.25 in 1440 pixels
            // becomes 0.75 * 1440 = 1080.
            input.ReportFinger((long)finger.fingerID, phase, new Vector2(finger.x, 1f - finger.y) * PixelSize);
        }
    }

    private void ReportKey(in SDL_KeyboardEvent stroke, InputQueue input)
    {
        var (key, modifiers) = (Keys.From(stroke.key), Keys.From(stroke.mod));
        // Releases are handled before the full-screen shortcuts, so letting go of F11 still
        // reaches the world although its press does not.
        if (!stroke.down)
        {
            input.ReleaseKey(key, modifiers);
        }
        else if ((key, modifiers) is (Key.F11, _) or (Key.Enter, KeyModifiers.Alt))
        {
            // Without this check, holding the keys would flip the window in and out of full
            // screen. Repeats are swallowed here, not passed on as key presses.
            if (!stroke.repeat)
            {
                SDL_SetWindowFullscreen(Handle, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);
            }
        }
        else if (key != Key.None)
        {
            input.PressKey(key, modifiers, stroke.repeat);
        }
    }
}
