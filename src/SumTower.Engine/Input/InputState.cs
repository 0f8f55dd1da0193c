using System.Numerics;

namespace SumTower.Engine;

/// <summary>
/// The pointer and keys as sampled at the start of this frame. Screen coordinates are pixels of the scene's
/// laid-out screen with the origin at the bottom left and y upward; the host converts from the window.
/// A press and a release that both happen between two frames (a quick click, a touchpad tap, a key tap) are not
/// lost: the frame sees the button go down and come up again, a full click at the pointer's position.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.Alpha9 + 1;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] nextHeld = new bool[KeyCount];
    private readonly bool[] pressedQueue = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private bool pointerNext;
    private bool pointerHeld;
    private bool pressedSinceLastFrame;
    private bool releasedSinceLastFrame;
    private Vector2 nextPosition;
    private float nextScroll;

    // characters typed since the last frame (a name being entered); a frame without typing allocates nothing
    private readonly System.Text.StringBuilder nextTyped = new();

    public Vector2 pointerPosition { get; private set; }

    /// <summary>The primary button went down since the last frame (it may already be up again: see <see cref="pointerUp"/>).</summary>
    public bool pointerDown { get; private set; }

    /// <summary>The primary button is down now.</summary>
    public bool pointerHeldNow => pointerHeld;

    /// <summary>The primary button came up since the last frame; with <see cref="pointerDown"/> too, a click inside one frame.</summary>
    public bool pointerUp { get; private set; }

    /// <summary>Scroll wheel movement this frame.</summary>
    public float scrollDelta { get; private set; }

    /// <summary>
    /// The text typed since the last frame, in order, empty when none: letters, digits, spaces, and
    /// <see cref="TypedBackspace"/> for each press of Backspace (several in one frame are each kept).
    /// </summary>
    public string typedText { get; private set; } = string.Empty;

    /// <summary>Host side: the pointer's position and button now. A change between two calls counts as an edge.</summary>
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

    /// <summary>
    /// Host side: the window reported a press of the primary button since the last frame, which a poll of "down now"
    /// can miss when the release came before the frame.
    /// </summary>
    public void NotePointerPress() => pressedSinceLastFrame = true;

    /// <summary>Host side: the window reported a release of the primary button since the last frame.</summary>
    public void NotePointerRelease() => releasedSinceLastFrame = true;

    public void SetKey(KeyCode key, bool isDown) => nextHeld[(int)key] = isDown;

    /// <summary>Host side: a key press from the window's queue; a key tapped and let go between frames is still seen once.</summary>
    public void QueueKeyPress(KeyCode key) => pressedQueue[(int)key] = true;

    public void AddScroll(float amount) => nextScroll += amount;

    /// <summary>In <see cref="typedText"/>: one Backspace press.</summary>
    public const char TypedBackspace = '\b';

    /// <summary>Host side: a character the keyboard typed (after the layout and shift), or <see cref="TypedBackspace"/>, in order.</summary>
    public void QueueTyped(char c)
    {
        if (c == TypedBackspace || !char.IsControl(c))
        {
            nextTyped.Append(c);
        }
    }

    internal void BeginFrame()
    {
        bool wasHeld = pointerHeld;
        pointerPosition = nextPosition;
        pointerHeld = pointerNext;
        // a press while the button was already down (released and pressed again between frames) keeps the hold
        pointerDown = !wasHeld && (pointerNext || pressedSinceLastFrame);
        pointerUp = !pointerNext && (wasHeld || pointerDown);
        pressedSinceLastFrame = false;
        releasedSinceLastFrame = false;

        for (int i = 0; i < KeyCount; i++)
        {
            bool was = held[i];
            bool now = nextHeld[i];
            bool queued = pressedQueue[i];
            held[i] = now;
            down[i] = queued || (now && !was);
            up[i] = (!now && was) || (queued && !now);
            pressedQueue[i] = false;
        }

        scrollDelta = nextScroll;
        nextScroll = 0f;
        typedText = nextTyped.Length == 0 ? string.Empty : nextTyped.ToString();
        nextTyped.Clear();
    }

    public bool GetKey(KeyCode key) => held[(int)key];

    public bool GetKeyDown(KeyCode key) => down[(int)key];

    public bool GetKeyUp(KeyCode key) => up[(int)key];
}
