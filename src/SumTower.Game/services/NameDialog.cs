using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The small dialog that asks the player's name for the leaderboards: typed on the keyboard (Backspace takes a
/// letter back, Enter is OK), shown in its box with a blinking caret. OK keeps the name, Cancel or Esc the one there
/// is; either way the name counts as asked. It waits while the opening story plays.
/// </summary>
public sealed class NameDialog : Component
{
    private const float BlinkSeconds = 0.5f;

    private bool wanted;
    private bool answered;
    private string? lastShown;

    public LocalGameServices? services;

    public Popup? popup;

    /// <summary>Where the name being typed shows.</summary>
    public Label? field;

    /// <summary>The name as typed so far.</summary>
    public string typed { get; private set; } = "";

    public bool isOpen => popup is { isOpen: true };

    /// <summary>Opens the dialog with the current name (as soon as no story is playing).</summary>
    public void Ask()
    {
        wanted = true;
        typed = services?.NameAsked == true ? services.PlayerName : "";
    }

    public void Ok() => Answer(typed);

    public void Cancel() => Answer(null);

    protected override void Update()
    {
        if (popup is null)
        {
            return;
        }

        if (wanted && !popup.gameObject.activeSelf && !StoryPlaying())
        {
            wanted = false;
            answered = false;
            popup.gameObject.SetActive(true);
            popup.Open();
        }

        if (!popup.isOpen)
        {
            // closed by Esc, not by one of its buttons
            if (popup.gameObject.activeSelf && !answered)
            {
                Answer(null);
            }

            return;
        }

        Type();
        if (field is not null)
        {
            bool caret = ((int)(Time.unscaledTime / BlinkSeconds) & 1) == 0;
            string shown = caret ? typed + "|" : typed;
            if (shown != lastShown)
            {
                lastShown = shown;
                LocalizedText.Show(field, TextKeys.Svc_Name_Shown, shown);
            }
        }
    }

    private void Type()
    {
        foreach (char c in Input.inputString)
        {
            typed = c == InputState.TypedBackspace
                ? typed.Length > 0 ? typed[..^1] : typed
                : LocalGameServices.Clean(typed + c);
        }

        if (Input.GetKeyDown(KeyCode.Return))
        {
            Ok();
        }
    }

    private void Answer(string? name)
    {
        if (answered)
        {
            return;
        }

        answered = true;
        services?.AnswerName(name);
        if (popup is { isOpen: true })
        {
            popup.Close();
        }
    }

    private static bool StoryPlaying() => GameObject.Find("CutScene") is { activeInHierarchy: true };
}
