using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The gadget shop: three tower gadgets (ten more health, the slow-motion and bomb power-ups) and three hero
/// gadgets (coin magnet, periodic invulnerability, double gold), of which one at most is in use: buying a hero gadget
/// selects it, and a bought one can be selected again. Every frame each gadget shows its buy control or its
/// bought-state object.
/// </summary>
public sealed class BuyGadgets : Component
{
    // bought marks
    public int TowerHealth = ProgressKeys.NotBought;
    public int TowerBomb = ProgressKeys.NotBought;
    public int TowerTime = ProgressKeys.NotBought;
    public int UpMagnet = ProgressKeys.NotBought;
    public int UpInvulnerable = ProgressKeys.NotBought;
    public int UpDouble = ProgressKeys.NotBought;

    // buy controls
    public GameObject? BuyTowerHealth;
    public GameObject? BuyTowerBomb;
    public GameObject? BuyTowerTime;
    public GameObject? BuyMagnet;
    public GameObject? BuyInvulnerable;
    public GameObject? BuyDouble;

    // bought-state objects
    public GameObject? UpTowerHealth;
    public GameObject? UpTowerBomb;
    public GameObject? UpTowerTime;
    public GameObject? UpGadMagnet;
    public GameObject? UpGadInvulnerable;
    public GameObject? UpGadGold;

    /// <summary>The notice popup panel opened when gold is short.</summary>
    public GameObject? panel;

    /// <summary>Plays its own clip when gold is short.</summary>
    public AudioSource? audioSource;

    // highlights of the selected hero gadget
    public GameObject? MagnetShine;
    public GameObject? InvulnerablesShine;
    public GameObject? DoublesShine;

    // which hero gadget is selected
    public bool setMagnet;
    public bool setInvulnerables;
    public bool setDoubles;

    protected override void Start()
    {
        TowerHealth = ProgressKeys.GetInt(ProgressKeys.TowerHealth);
        TowerTime = ProgressKeys.GetInt(ProgressKeys.TowerTime);
        TowerBomb = ProgressKeys.GetInt(ProgressKeys.TowerBomb);
        UpMagnet = ProgressKeys.GetInt(ProgressKeys.UpMagnet);
        UpInvulnerable = ProgressKeys.GetInt(ProgressKeys.BuyInvulnerable);
        UpDouble = ProgressKeys.GetInt(ProgressKeys.BuyDouble);

        setMagnet = ProgressKeys.GetInt(ProgressKeys.SetMagnet) == ProgressKeys.FlagOn;
        setInvulnerables = ProgressKeys.GetInt(ProgressKeys.SetInvulnerables) == ProgressKeys.FlagOn;
        setDoubles = ProgressKeys.GetInt(ProgressKeys.SetDoubles) == ProgressKeys.FlagOn;

        // with several flags set the last one in this order wins the highlight; with none the screen's own stays
        if (setMagnet)
        {
            Highlight(MagnetShine);
        }

        if (setInvulnerables)
        {
            Highlight(InvulnerablesShine);
        }

        if (setDoubles)
        {
            Highlight(DoublesShine);
        }

        Debug.Log("setMagnet" + Show(setMagnet));
        Debug.Log("setInvulnerables" + Show(setInvulnerables));
        Debug.Log("setDoubles" + Show(setDoubles));
    }

    protected override void Update()
    {
        SkinShop.Refresh(TowerHealth, BuyTowerHealth, UpTowerHealth);
        SkinShop.Refresh(TowerTime, BuyTowerTime, UpTowerTime);
        SkinShop.Refresh(TowerBomb, BuyTowerBomb, UpTowerBomb);
        SkinShop.Refresh(UpMagnet, BuyMagnet, UpGadMagnet);
        SkinShop.Refresh(UpInvulnerable, BuyInvulnerable, UpGadInvulnerable);
        SkinShop.Refresh(UpDouble, BuyDouble, UpGadGold);
    }

    /// <summary>Ten more tower health in every battle; replaces any health bonus the upgrades had given.</summary>
    public void TowerHealths(AudioClip? clip)
    {
        if (Bought(ShopPrices.TowerHealth, ProgressKeys.TowerHealth, clip))
        {
            TowerHealth = ProgressKeys.Bought;
            Tower.upHealth = ProgressKeys.HealthGadget;
            ProgressKeys.SetInt(ProgressKeys.UpHealth, ProgressKeys.HealthGadget);
        }
    }

    /// <summary>The slow-motion power-up in every battle.</summary>
    public void TowerTimes(AudioClip? clip)
    {
        if (Bought(ShopPrices.TowerTime, ProgressKeys.TowerTime, clip))
        {
            TowerTime = ProgressKeys.Bought;
            Tower.timeActive = true;
            ProgressKeys.SetInt(ProgressKeys.TimeActive, ProgressKeys.FlagOn);
        }
    }

    /// <summary>The bomb power-up in every battle.</summary>
    public void TowerBombs(AudioClip? clip)
    {
        if (Bought(ShopPrices.TowerBomb, ProgressKeys.TowerBomb, clip))
        {
            TowerBomb = ProgressKeys.Bought;
            Tower.bombActive = true;
            ProgressKeys.SetInt(ProgressKeys.BombActive, ProgressKeys.FlagOn);
        }
    }

    public void UpMagnets(AudioClip? clip)
    {
        if (Bought(ShopPrices.Magnet, ProgressKeys.UpMagnet, clip))
        {
            UpMagnet = ProgressKeys.Bought;
            SetMagnet();
        }
    }

    public void UpInvulnerables(AudioClip? clip)
    {
        if (Bought(ShopPrices.Invulnerable, ProgressKeys.BuyInvulnerable, clip))
        {
            UpInvulnerable = ProgressKeys.Bought;
            SetInvulnerables();
        }
    }

    public void UpDoubles(AudioClip? clip)
    {
        if (Bought(ShopPrices.Double, ProgressKeys.BuyDouble, clip))
        {
            UpDouble = ProgressKeys.Bought;
            SetDoubles();
            Debug.Log(Show(GameController.doubelGold));
        }
    }

    /// <summary>The coin magnet becomes the hero gadget in use.</summary>
    public void SetMagnet()
    {
        Player.magnetGold = true;
        Select(ProgressKeys.MagnetGold, ProgressKeys.SetMagnet, MagnetShine);
        (setMagnet, setInvulnerables, setDoubles) = (true, false, false);
    }

    /// <summary>Periodic invulnerability becomes the hero gadget in use.</summary>
    public void SetInvulnerables()
    {
        Player.upisInvulnerable = true;
        Select(ProgressKeys.UpisInvulnerable, ProgressKeys.SetInvulnerables, InvulnerablesShine);
        (setMagnet, setInvulnerables, setDoubles) = (false, true, false);
    }

    /// <summary>Double gold becomes the hero gadget in use.</summary>
    public void SetDoubles()
    {
        GameController.doubelGold = true;
        Select(ProgressKeys.DoubelGold, ProgressKeys.SetDoubles, DoublesShine);
        (setMagnet, setInvulnerables, setDoubles) = (false, false, true);
    }

    private static readonly string[] EffectKeys = [ProgressKeys.MagnetGold, ProgressKeys.UpisInvulnerable, ProgressKeys.DoubelGold];
    private static readonly string[] SelectionKeys = [ProgressKeys.SetMagnet, ProgressKeys.SetInvulnerables, ProgressKeys.SetDoubles];

    private bool Bought(int price, string markKey, AudioClip? clip)
    {
        if (!SkinShop.Pay(price, panel, audioSource))
        {
            return false;
        }

        ProgressKeys.SetInt(markKey, ProgressKeys.Bought);
        GetComponent<AudioSource>()?.PlayOneShot(clip);
        return true;
    }

    // the other two effect flags stay as they are in memory: their readers load the keys again when a battle starts
    private void Select(string effectKey, string selectionKey, GameObject? shine)
    {
        ProgressKeys.SetInt(effectKey, ProgressKeys.FlagOn);
        foreach (string key in EffectKeys)
        {
            if (key != effectKey)
            {
                ProgressKeys.Delete(key);
            }
        }

        ProgressKeys.SetInt(selectionKey, ProgressKeys.FlagOn);
        foreach (string key in SelectionKeys)
        {
            if (key != selectionKey)
            {
                ProgressKeys.Delete(key);
            }
        }

        Highlight(shine);
    }

    private void Highlight(GameObject? shine)
    {
        foreach (var other in new[] { MagnetShine, InvulnerablesShine, DoublesShine })
        {
            other?.SetActive(other == shine);
        }
    }

    private static string Show(bool value) => value ? "True" : "False";
}
