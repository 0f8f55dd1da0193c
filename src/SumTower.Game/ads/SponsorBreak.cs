using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The full-window card of the local sponsor break: a tip about sums or a picture of a shop item, a countdown and a
/// bar. Watched to the end, the Collect button reports the ad completed; the close button before that reports it
/// skipped (no reward). The card of the scene that is up is the one <see cref="SponsorBreakAds"/> shows; a scene
/// without one has no ad to show. Runs on real time: the fallback service pauses the game while it shows.
/// </summary>
public sealed class SponsorBreak : Component
{
    [ClassState]
    private static SponsorBreak? current;

    /// <summary>The card, asleep until a show.</summary>
    public GameObject? panel;

    public Label? countdown;
    public Slider? bar;
    public Label? tip;
    public Image? picture;
    public Label? pictureCaption;
    public GameObject? collectButton;

    /// <summary>The tips one of which a show says (text keys), and the shop pictures one of which it shows instead.</summary>
    public List<string> tipKeys = [];
    public List<string> pictureKeys = [];

    /// <summary>Seconds left of the show that is on.</summary>
    public float left;

    public float length = 5f;

    private readonly Random pick = new();
    private Action<AdEvent>? events;
    private string placement = string.Empty;
    private int shows;
    private int shownSeconds = -1;

    /// <summary>The card of the scene that is up, or null.</summary>
    public static SponsorBreak? Current => current is { isDestroyed: false } card ? card : null;

    /// <summary>A show is on.</summary>
    public bool Showing => events is not null;

    /// <summary>The countdown has run out: the reward is earned when the card is closed.</summary>
    public bool Watched => Showing && left <= 0f;

    protected override void Awake()
    {
        current = this;
        panel?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // a scene change in the middle of a show ends it without the reward
        End(AdEventKind.Skipped);
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    /// <summary>Starts a show of <paramref name="seconds"/>; <paramref name="report"/> hears its start and its one end.</summary>
    public void Play(string placementName, float seconds, Action<AdEvent> report)
    {
        if (Showing)
        {
            report(new AdEvent(placementName, AdEventKind.ShowFailed, "Busy", "a sponsor break is already showing"));
            return;
        }

        placement = placementName;
        events = report;
        length = seconds;
        left = seconds;
        shownSeconds = -1;
        ChooseContent();
        panel?.SetActive(true);
        collectButton?.SetActive(false);
        Refresh();
        report(new AdEvent(placementName, AdEventKind.Started));
    }

    /// <summary>The close control: before the end, no reward.</summary>
    public void Close() => End(Watched ? AdEventKind.Completed : AdEventKind.Skipped);

    /// <summary>The Collect control, shown once the countdown has run out.</summary>
    public void Collect()
    {
        if (Watched)
        {
            End(AdEventKind.Completed);
        }
    }

    protected override void Update()
    {
        if (!Showing || left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.unscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        bar?.SetValueWithoutNotify(length > 0f ? 1f - (left / length) : 1f);

        // the text changes once a second: it is written only then
        int seconds = (int)MathF.Ceiling(left);
        if (countdown is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            if (seconds > 0)
            {
                LocalizedText.Show(countdown, TextKeys.Ads_RewardIn, seconds);
            }
            else
            {
                LocalizedText.Show(countdown, TextKeys.Ads_RewardReady);
            }
        }

        collectButton?.SetActive(left <= 0f);
    }

    // every other show is a tip, the rest a shop item, so the player sees both
    private void ChooseContent()
    {
        bool showTip = pictureKeys.Count == 0 || (shows++ % 2 == 0 && tipKeys.Count > 0);
        tip?.gameObject.SetActive(showTip);
        picture?.gameObject.SetActive(!showTip);
        pictureCaption?.gameObject.SetActive(!showTip);
        if (showTip && tip is not null && tipKeys.Count > 0)
        {
            LocalizedText.Show(tip, tipKeys[pick.Next(tipKeys.Count)]);
        }
        else if (!showTip && picture is not null)
        {
            picture.sprite = pictureKeys[pick.Next(pictureKeys.Count)];
        }
    }

    private void End(AdEventKind kind)
    {
        var report = events;
        if (report is null)
        {
            return;
        }

        events = null;
        if (!isDestroyed)
        {
            panel?.SetActive(false);
        }

        report(new AdEvent(placement, kind));
    }
}
