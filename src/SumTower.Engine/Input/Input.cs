using System.Numerics;

namespace SumTower.Engine;

/// <summary>Static view of this frame's input, read the way components expect (button 0 is the primary pointer).</summary>
public static class Input
{
    private static InputState S => ProgramRun.Current.Input;

    public static Vector3 mousePosition => new(S.pointerPosition.X, S.pointerPosition.Y, 0f);

    public static bool GetMouseButtonDown(int button) => button == 0 && S.pointerDown;

    public static bool GetMouseButton(int button) => button == 0 && S.pointerHeldNow;

    public static bool GetMouseButtonUp(int button) => button == 0 && S.pointerUp;

    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    public static float mouseScrollDelta => S.scrollDelta;

    /// <summary>The characters typed this frame, empty when none.</summary>
    public static string inputString => S.typedText;
}
