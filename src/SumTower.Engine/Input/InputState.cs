using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// The pointer and keys as sampled at the start of this frame. Screen coordinates are pixels of the scene's
/// laid-out screen with the origin at the bottom left and y upward; the host converts from the window.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.Alpha9 + 1;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly bool[] nextHeld = new bool[KeyCount];
    private bool pointerNext;
    private bool pointerHeld;
    private bool pointerWasHeld;
    private bool pressedSinceLastFrame;
    private bool releasedSinceLastFrame;
    private Vector2 nextPosition;

    public Vector2 pointerPosition { get; private set; }

    public bool pointerDown { get; private set; }

    public bool pointerHeldNow => pointerHeld;

    public bool pointerUp { get; private set; }

    /// <summary>Scroll wheel movement this frame.</summary>
    public float scrollDelta { get; private set; }

    private float nextScroll;

    /// <summary>Host side: the pointer's position and button now. Short clicks between frames are not lost.</summary>
    public void SetPointer(Vector2 screenPosition, bool buttonHeld)
    {
        nextPosition = screenPosition;
        if (buttonHeld && !pointerNext)
        {
            pressedSinceLastFrame = true;
        }

        if (!buttonHeld && pointerNext)
        {
            releasedSinceLastFrame = true;
        }

        pointerNext = buttonHeld;
    }

    public void SetKey(KeyCode key, bool down) => nextHeld[(int)key] = down;

    public void AddScroll(float amount) => nextScroll += amount;

    internal void BeginFrame()
    {
        pointerWasHeld = pointerHeld;
        pointerPosition = nextPosition;
        bool pressed = pressedSinceLastFrame || (pointerNext && !pointerWasHeld);
        bool released = releasedSinceLastFrame || (!pointerNext && pointerWasHeld);
        pointerDown = pressed && !pointerWasHeld;
        pointerHeld = pointerNext || pointerDown;
        pointerUp = released && (pointerWasHeld || pointerDown) && !pointerNext;
        pressedSinceLastFrame = false;
        releasedSinceLastFrame = false;

        Array.Copy(held, wasHeld, KeyCount);
        Array.Copy(nextHeld, held, KeyCount);
        scrollDelta = nextScroll;
        nextScroll = 0f;
    }

    internal void EndFrame()
    {
        // a click that began and ended between two frames was seen as down this frame; report its release next frame
        if (pointerDown && !pointerNext)
        {
            releasedSinceLastFrame = true;
        }
    }

    public bool GetKey(KeyCode key) => held[(int)key];

    public bool GetKeyDown(KeyCode key) => held[(int)key] && !wasHeld[(int)key];

    public bool GetKeyUp(KeyCode key) => !held[(int)key] && wasHeld[(int)key];
}
