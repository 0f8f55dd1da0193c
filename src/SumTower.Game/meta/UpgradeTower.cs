using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The upgrade screen: three tower upgrades bought step by step for gold (tower health, the slow-motion power-up
/// and the bomb), ten steps each, shown as a filling bar and a step count. A step raises the tower's bonus and
/// stores it; the tower applies the bonuses when a battle starts. A full track's control gives way to its marker,
/// and filling a track is reported as the achievement <see cref="towerMaster"/>.
/// </summary>
public sealed class UpgradeTower : Component
{
    /// <summary>Reported, complete, when a track fills.</summary>
    public const string towerMaster = ServiceIds.achievement_tower_builder;

    /// <summary>The fill images of the three tracks (0 … 1).</summary>
    public Image? upHealthSlider;
    public Image? upTimeSlider;
    public Image? upBombSlider;

    /// <summary>Progress of each track, 0.1 a step.</summary>
    public float clickHealth;
    public float clickTime;
    public float clickBomb;

    /// <summary>The buy controls, and the full-track markers shown instead of them.</summary>
    public GameObject? healthUp;
    public GameObject? timeUp;
    public GameObject? bombUp;
    public GameObject? healthYellow;
    public GameObject? timeYellow;
    public GameObject? bombYellow;

    /// <summary>The step counts (1 … 10).</summary>
    public Label? countHealthText;
    public Label? countTimeText;
    public Label? countBombText;

    /// <summary>Gold for one step of each track (the screen sets them from the upgrades file).</summary>
    public int healthPrice = 10000;
    public int timePrice = 5000;
    public int bombPrice = 20000;

    public Label? healthPriceText;
    public Label? timePriceText;
    public Label? bombPriceText;

    /// <summary>What the next step of each track changes, in numbers ("Tower health 30 → 40").</summary>
    public Label? healthTip;
    public Label? timeTip;
    public Label? bombTip;

    /// <summary>Opened, with <see cref="shortSound"/>, when the gold does not cover a step.</summary>
    public Popup? notice;

    public AudioSource? buySound;
    public AudioSource? shortSound;

    private enum Track
    {
        Health,
        Time,
        Bomb,
    }

    public void UpHealth() => Buy(Track.Health);

    public void UpTime() => Buy(Track.Time);

    public void UpBomb() => Buy(Track.Bomb);

    protected override void Start()
    {
        // the bonuses as a battle would read them: a step bought before any battle of this run adds to what is saved
        Tower.upHealth = ProgressKeys.GetInt(ProgressKeys.UpHealth, Tower.upHealth);
        Tower.upTime = ProgressKeys.GetFloat(ProgressKeys.UpTime, Tower.upTime);
        Tower.upBomb = ProgressKeys.GetFloat(ProgressKeys.UpBomb, Tower.upBomb);
        foreach (var track in (Track[])[Track.Health, Track.Time, Track.Bomb])
        {
            Progress(track) = ProgressKeys.GetFloat(Of(track).Key, Progress(track));
            Show(track);
            Of(track).PriceText?.SetNumber(Of(track).Price, Formats.Thousands);
        }
    }

    protected override void Update()
    {
        foreach (var track in (Track[])[Track.Health, Track.Bomb, Track.Time])
        {
            if (Progress(track) >= 1f)
            {
                Of(track).Control?.SetActive(false);
                Of(track).Marker?.SetActive(true);
            }
        }
    }

    private void Buy(Track track)
    {
        // a full track sells no eleventh step (its control is gone; a stray call must not overfill it)
        if (Progress(track) >= 1f)
        {
            return;
        }

        int price = Of(track).Price;
        if (GameController.Gold < price)
        {
            notice?.gameObject.SetActive(true);
            notice?.Open();
            shortSound?.Play();
            return;
        }

        GameController.ChangeGold(-price);
        var inv = CultureInfo.InvariantCulture;
        string line;
        switch (track)
        {
            case Track.Health:
                Tower.upHealth = Saturating.Add(Tower.upHealth, ProgressKeys.HealthStep);
                ProgressKeys.SetInt(ProgressKeys.UpHealth, Tower.upHealth);
                line = " Tower.upHealth" + Tower.upHealth.ToString(inv);
                break;
            case Track.Time:
                Tower.upTime += ProgressKeys.TimeStep;
                ProgressKeys.SetFloat(ProgressKeys.UpTime, Tower.upTime);
                line = "  Tower.upTime" + Tower.upTime.ToString(inv);
                break;
            default:
                Tower.upBomb += ProgressKeys.BombStep;
                ProgressKeys.SetFloat(ProgressKeys.UpBomb, Tower.upBomb);
                line = "Tower.upBomb" + Tower.upBomb.ToString(inv);
                break;
        }

        float progress = Progress(track) + ProgressKeys.TrackStep;
        Progress(track) = progress;
        ProgressKeys.SetFloat(Of(track).Key, progress);
        Show(track);
        Debug.Log(line);
        buySound?.Play();
        if (progress >= 1f)
        {
            GamePlatform.Current.Services.ReportProgress(towerMaster, GameController.CompleteProgress, GameServices.Ignore);
        }
    }

    /// <summary>The track's bar, step count and tip as its progress and the tower's bonus now stand.</summary>
    private void Show(Track track)
    {
        float progress = Progress(track);
        var parts = Of(track);
        if (parts.Fill is { } fill)
        {
            fill.fillAmount = progress;
        }

        parts.Count?.SetNumber((int)MathF.Round(progress * 10f, MidpointRounding.AwayFromZero), Formats.Thousands);
        if (parts.Tip is not { } tip)
        {
            return;
        }

        var culture = ProgramRun.Current.Culture;
        string Seconds(float s) => s.ToString("0.#", culture);
        switch (track)
        {
            case Track.Health:
                int health = Saturating.Add(Tower.BaseHealth, Tower.upHealth);
                LocalizedText.Show(tip, TextKeys.Upgrades_HealthTip, Formats.N0(health), Formats.N0(Saturating.Add(health, ProgressKeys.HealthStep)));
                break;
            case Track.Time:
                float slow = Tower.BaseTimeCooldown - Tower.upTime;
                LocalizedText.Show(tip, TextKeys.Upgrades_TimeTip, Seconds(slow), Seconds(slow - ProgressKeys.TimeStep));
                break;
            default:
                float bomb = Tower.BaseBombCooldown - Tower.upBomb;
                LocalizedText.Show(tip, TextKeys.Upgrades_BombTip, Seconds(bomb), Seconds(bomb - ProgressKeys.BombStep));
                break;
        }
    }

    private ref float Progress(Track track)
    {
        if (track == Track.Health)
        {
            return ref clickHealth;
        }

        if (track == Track.Time)
        {
            return ref clickTime;
        }

        return ref clickBomb;
    }

    /// <summary>Everything of one track: its store key, its price and its pieces on the screen.</summary>
    private (string Key, int Price, Image? Fill, Label? Count, Label? PriceText, Label? Tip, GameObject? Control, GameObject? Marker) Of(Track track) => track switch
    {
        Track.Health => (ProgressKeys.ClickHealth, healthPrice, upHealthSlider, countHealthText, healthPriceText, healthTip, healthUp, healthYellow),
        Track.Time => (ProgressKeys.ClickTime, timePrice, upTimeSlider, countTimeText, timePriceText, timeTip, timeUp, timeYellow),
        _ => (ProgressKeys.ClickBomb, bombPrice, upBombSlider, countBombText, bombPriceText, bombTip, bombUp, bombYellow),
    };
}
