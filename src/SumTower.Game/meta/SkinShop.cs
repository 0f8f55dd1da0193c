using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// What the four look shops (tower skins, hero skins, explosions, blade trails) share: the bought marks of items 1 …
/// N, each item's buy control and bought-state object, the notice popup and its sound. A purchase takes the price
/// through <see cref="GameController.Gold"/>, stores the mark and selects the item at once; short of gold it opens
/// the notice instead. Every frame shows each item's buy control or its bought-state object. Item 0 is the family's
/// starter: never sold, owned by everyone. Arrays are indexed by item number (slot 0 unused).
/// </summary>
public abstract class SkinShop : Component
{
    private readonly Func<int, string> markKey;
    private readonly string selectionKey;

    protected SkinShop(int count, Func<int, string> markKey, string selectionKey, Func<int, int> price)
    {
        this.markKey = markKey;
        this.selectionKey = selectionKey;
        Count = count;
        marks = new int[count + 1];
        Array.Fill(marks, ProgressKeys.NotBought);
        buyButtons = new GameObject?[count + 1];
        boughtObjects = new GameObject?[count + 1];
        prices = new int[count + 1];
        for (int n = 1; n <= count; n++)
        {
            prices[n] = price(n);
        }
    }

    /// <summary>Items for sale, numbered 1 … Count.</summary>
    public int Count { get; }

    /// <summary>Bought marks by item number: 1 not bought, anything else bought.</summary>
    public int[] marks;

    /// <summary>The buy control of each item.</summary>
    public GameObject?[] buyButtons;

    /// <summary>What each item shows once bought.</summary>
    public GameObject?[] boughtObjects;

    /// <summary>Prices by item number, as the catalogue sets them.</summary>
    public int[] prices;

    /// <summary>The notice popup panel opened when gold is short.</summary>
    public GameObject? panel;

    /// <summary>Plays its own clip when gold is short.</summary>
    public AudioSource? audioSource;

    /// <summary>The store key that holds the selected item.</summary>
    public string SelectionKey => selectionKey;

    /// <summary>Whether item <paramref name="n"/> shows as bought (the starter always does).</summary>
    public bool Owns(int n) => n == 0 || marks[n] != ProgressKeys.NotBought;

    /// <summary>Buys item <paramref name="n"/>; <paramref name="clip"/> plays on this object's sound source when it succeeds.</summary>
    public void Buy(int n, AudioClip? clip)
    {
        if (!Pay(prices[n], panel, audioSource))
        {
            return;
        }

        marks[n] = ProgressKeys.Bought;
        ProgressKeys.SetInt(markKey(n), ProgressKeys.Bought);
        ProgressKeys.SetInt(selectionKey, n);
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>
    /// Takes <paramref name="price"/> from the balance when it is there (an equal balance is enough); otherwise opens
    /// the notice popup, plays its sound and changes nothing.
    /// </summary>
    public static bool Pay(int price, GameObject? notice, AudioSource? denied)
    {
        int balance = GameController.Gold;
        if (balance >= price)
        {
            GameController.Gold = balance - price;
            return true;
        }

        if (notice is not null)
        {
            notice.SetActive(true);
            notice.GetComponent<Popup>()?.Open();
        }

        denied?.Play();
        return false;
    }

    /// <summary>Shows the buy control of an unbought item, else hides it and shows the bought-state object.</summary>
    public static void Refresh(int mark, GameObject? buy, GameObject? bought)
    {
        if (mark == ProgressKeys.NotBought)
        {
            buy?.SetActive(true);
        }
        else
        {
            buy?.SetActive(false);
            bought?.SetActive(true);
        }
    }

    protected override void Start()
    {
        for (int n = 1; n <= Count; n++)
        {
            marks[n] = ProgressKeys.GetInt(markKey(n));
        }
    }

    protected override void Update()
    {
        for (int n = 1; n <= Count; n++)
        {
            Refresh(marks[n], buyButtons[n], boughtObjects[n]);
        }
    }
}
