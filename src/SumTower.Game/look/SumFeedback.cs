using System.Globalization;
using System.Numerics;
using System.Text;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Tells the player what the sum just did, by look and sound only: every touch is heard and pops; an exact sum
/// chimes, flashes the target plaque and shows "+N" kills over the monsters it blew up; an overshoot shows the sum
/// that went over ("7 + 5 = 12 &gt; 9") under the plaque with its own sound and a gentle shake; each new target grows
/// in; caught gold rises as "+N" over the hero. It reads the battle and never changes it.
/// </summary>
public sealed class SumFeedback : Component
{
    /// <summary>Most numbers of one turn the overshoot line spells out.</summary>
    public const int MaxAddends = 12;

    public FloatingTexts? texts;

    /// <summary>The target plaque and its number: they flash on a result and the number grows in when new.</summary>
    public Image? plaque;
    public Pop? plaquePop;
    public Pop? targetPop;

    /// <summary>The line under the plaque that spells out an overshoot.</summary>
    public Label? overshootText;

    public ScreenShake? shake;
    public AudioSource? exactSound;
    public AudioSource? overshootSound;
    public AudioSource? plateSound;

    /// <summary>Where caught gold rises from (the hero).</summary>
    public Transform? goldFrom;

    public float flashSeconds = 0.35f;
    public float overshootSeconds = 1.6f;

    public static readonly Color ExactFlash = Color.Rgb(140, 255, 140);
    public static readonly Color OvershootFlash = Color.Rgb(255, 90, 80);

    private readonly int[] addends = new int[MaxAddends];
    private readonly List<Enemy> touched = new(32);
    private readonly StringBuilder line = new(64);
    private int addendCount;
    private int addendSum;
    private Color plaqueRest = Color.white;
    private Color flashColor;
    private float flashLeft;
    private float overshootLeft;
    private int seenGold;

    /// <summary>The line the last overshoot showed.</summary>
    public string LastOvershoot { get; private set; } = string.Empty;

    /// <summary>Kills the last exact sum showed.</summary>
    public int LastKills { get; private set; }

    protected override void Start()
    {
        if (plaque is not null)
        {
            plaqueRest = plaque.color;
        }

        overshootText?.gameObject.SetActive(false);
        seenGold = GameController.countGold;
    }

    /// <summary>A monster was marked: its number joins the turn's line.</summary>
    public void Touched(Enemy enemy)
    {
        Add(enemy.numberEnemy);
        if (touched.Count < touched.Capacity)
        {
            touched.Add(enemy);
        }
    }

    /// <summary>A number was marked by something that is no battle monster (a training one): it joins the line.</summary>
    public void NumberTouched(int number) => Add(number);

    /// <summary>A tower plate was touched: a knock, a pop, and its number joins the line.</summary>
    public void PlateTouched(int number, GameObject? plate)
    {
        Add(number);
        plateSound?.Play();
        plate?.GetComponent<Pop>()?.Play();
    }

    /// <summary>The sum hit the target: before the marked monsters die, so they can still be counted and found.</summary>
    public void Exact()
    {
        int kills = 0;
        var centre = Vector3.Zero;
        foreach (var enemy in touched)
        {
            if (enemy.touchBlade && enemy.gameObject.activeInHierarchy)
            {
                kills++;
                centre += enemy.transform.position;
            }
        }

        LastKills = kills;
        if (kills > 0)
        {
            texts?.Show(Formats.Plus0(kills), (centre / kills) + new Vector3(0f, 1.9f, 0f), UiKit.Gold);
        }

        exactSound?.Play();
        Flash(ExactFlash);
        NewTarget();
    }

    /// <summary>The sum went over: spells it out before the sum is put back to 0.</summary>
    public void Overshoot(int sum, int target)
    {
        line.Clear();
        // the numbers are shown only when they are the whole sum (a mark taken back leaves them short)
        if (addendCount > 1 && addendSum == sum)
        {
            for (int i = 0; i < addendCount; i++)
            {
                line.Append(i == 0 ? string.Empty : " + ").Append(addends[i].ToString(CultureInfo.InvariantCulture));
            }

            line.Append(" = ");
        }

        line.Append(sum.ToString(CultureInfo.InvariantCulture)).Append(" > ").Append(target.ToString(CultureInfo.InvariantCulture));
        LastOvershoot = line.ToString();
        if (overshootText is not null)
        {
            overshootText.text = LastOvershoot;
            overshootText.gameObject.SetActive(true);
            overshootText.GetComponent<Pop>()?.Play();
            overshootLeft = overshootSeconds;
        }

        overshootSound?.Play();
        shake?.Shake();
        Flash(OvershootFlash);
        NewTarget();
    }

    /// <summary>A marked monster crossed the reset line: the turn starts over without a verdict.</summary>
    public void Reset() => NewTarget();

    private void Add(int number)
    {
        if (addendCount < MaxAddends)
        {
            addends[addendCount++] = number;
        }

        addendSum += number;
    }

    private void NewTarget()
    {
        addendCount = 0;
        addendSum = 0;
        touched.Clear();
        targetPop?.Play();
    }

    private void Flash(Color color)
    {
        flashColor = color;
        flashLeft = flashSeconds;
        plaquePop?.Play();
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (flashLeft > 0f && plaque is not null)
        {
            flashLeft = MathF.Max(0f, flashLeft - dt);
            plaque.color = Color.Lerp(plaqueRest, flashColor, flashLeft / flashSeconds);
        }

        if (overshootLeft > 0f && overshootText is not null)
        {
            overshootLeft -= dt;
            float alpha = Math.Clamp(overshootLeft / (overshootSeconds * 0.4f), 0f, 1f);
            overshootText.color = OvershootFlash.WithAlpha(alpha);
            overshootText.outlineColor = UiKit.Ink.WithAlpha(alpha);
            if (overshootLeft <= 0f)
            {
                overshootText.gameObject.SetActive(false);
            }
        }

        int gold = GameController.countGold;
        if (gold > seenGold && goldFrom is not null)
        {
            // beside the hero's head, clear of the plate numbers behind it
            texts?.Show(Formats.Plus0(gold - seenGold), goldFrom.position + new Vector3(1.5f, 1.4f, 0f), UiKit.Gold);
        }

        seenGold = gold;
    }
}
