using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The flag on a main-menu button: asks its entry's badge a few times a second (a daily reward can become ready
/// while the menu shows) and shows the text key it names, or hides when it names none.
/// </summary>
public sealed class MenuBadge : Component
{
    public Func<string?>? badge;

    /// <summary>The flag's picture and label, hidden while the badge names nothing.</summary>
    public GameObject? flag;

    public Label? text;

    public float interval = 0.25f;

    /// <summary>The key shown now, or null.</summary>
    public string? shownKey;

    private float wait;

    protected override void Start() => Refresh();

    protected override void Update()
    {
        wait -= Time.unscaledDeltaTime;
        if (wait <= 0f)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        wait = interval;
        string? key = badge?.Invoke();
        if (key == shownKey)
        {
            return;
        }

        shownKey = key;
        flag?.SetActive(key is not null);
        if (key is not null && text is not null)
        {
            LocalizedText.Show(text, key);
        }
    }
}
