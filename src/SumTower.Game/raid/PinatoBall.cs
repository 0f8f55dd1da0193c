using System.Globalization;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A flying pinata: thrown along its own up at start; each blade entry costs it one of three points and flashes it
/// red; at none left it bursts into its ten coins and counts as knocked down for the run.
/// </summary>
public sealed class PinatoBall : Component
{
    public const int StartHealth = 3;

    public Rigidbody2D? rb;
    public AudioSource? DamageSound;

    /// <summary>What the burst switches off: the pinata itself, or an object holding it.</summary>
    public GameObject? pinato;

    /// <summary>The pinata's picture, tinted red while the blade is inside.</summary>
    public SpriteRenderer? sprite;

    public GameObject? coin;
    public GameObject? coin1;
    public GameObject? coin2;
    public GameObject? coin3;
    public GameObject? coin4;
    public GameObject? coin5;
    public GameObject? coin6;
    public GameObject? coin7;
    public GameObject? coin8;
    public GameObject? coin9;

    public int health = StartHealth;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        var up = transform.up;
        rb?.AddForce(new System.Numerics.Vector2(up.X, up.Y) * 20f, ForceMode2D.Impulse);
        health = StartHealth;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (TouchMark.Carrier<Blade>(other) is null)
        {
            return;
        }

        DamageSound?.Play();
        health--;
        Tint(Color.red);
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (TouchMark.Carrier<Blade>(other) is not null)
        {
            Tint(Color.white);
        }
    }

    protected override void FixedUpdate()
    {
        transform.Rotate(500f * Time.fixedDeltaTime);
        if (health > 0)
        {
            return;
        }

        CoinDrop.Move(transform.position, coin, coin1, coin2, coin3, coin4, coin5, coin6, coin7, coin8, coin9);
        pinato?.SetActive(false);
        CoinDrop.Show(coin, coin1, coin2, coin3, coin4, coin5, coin6, coin7, coin8, coin9);
        GameController.clickPinato++;
        Debug.Log("GameController.clickPinato" + GameController.clickPinato.ToString(CultureInfo.InvariantCulture));
    }

    private void Tint(Color color)
    {
        if (sprite is not null)
        {
            sprite.color = color;
        }
    }
}
