using System.Numerics;
using SumTower.Engine.Tests.Visuals;

namespace SumTower.Engine.Tests.Hosting;

/// <summary>What a frame sees of the pointer and the keys, whatever happened between two samples of the window.</summary>
[Collection(VisualsCollection.Name)]
public sealed class InputStateTests
{
    /// <summary>
    /// Each frame is the button states the window reported before it ("10": pressed and let go between frames); what
    /// the frame sees is D (went down), U (came up), H (held now) or "-".
    /// </summary>
    [Theory]
    [InlineData("1 1 0", "DH H U")]
    [InlineData("10 0", "DU -")]
    [InlineData("0 10 1 0", "- DU DH U")]
    [InlineData("1 01 0", "DH H U")]
    [InlineData("10 10", "DU DU")]
    public void A_press_and_release_between_two_frames_is_a_whole_click_in_the_next(string reported, string seen)
    {
        using var run = UiKit.NewRun();
        var frames = new List<string>();
        foreach (string frame in reported.Split(' '))
        {
            foreach (char c in frame)
            {
                run.Input.SetPointer(new Vector2(10f, 20f), c == '1');
            }

            run.Frame(UiKit.Frame);
            string s = (Input.GetMouseButtonDown(0) ? "D" : string.Empty) + (Input.GetMouseButtonUp(0) ? "U" : string.Empty) + (Input.GetMouseButton(0) ? "H" : string.Empty);
            frames.Add(s.Length == 0 ? "-" : s);
        }

        Assert.Equal(seen, string.Join(' ', frames));
    }

    [Fact]
    public void A_key_tapped_between_frames_is_pressed_once_and_a_held_key_once()
    {
        using var run = UiKit.NewRun();
        run.Input.QueueKeyPress(KeyCode.Escape);
        run.Frame(UiKit.Frame);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        run.Frame(UiKit.Frame);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));

        // the window reports the press in its queue and the key as down: still one press
        run.Input.QueueKeyPress(KeyCode.Space);
        run.Input.SetKey(KeyCode.Space, true);
        run.Frame(UiKit.Frame);
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.False(Input.GetKeyUp(KeyCode.Space));
        run.Frame(UiKit.Frame);
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        run.Input.SetKey(KeyCode.Space, false);
        run.Frame(UiKit.Frame);
        Assert.True(Input.GetKeyUp(KeyCode.Space));
    }

    [Fact]
    public void Typed_text_reaches_the_next_frame_in_order_with_each_backspace_and_then_is_gone()
    {
        using var run = UiKit.NewRun();
        foreach (char c in "Zo\be\u0007é")
        {
            run.Input.QueueTyped(c);
        }

        run.Frame(UiKit.Frame);
        // the bell is a control key, not text; the backspace is kept for the field to apply
        Assert.Equal("Zo\beé", Input.inputString);

        run.Frame(UiKit.Frame);
        Assert.Same(string.Empty, Input.inputString);
    }
}
