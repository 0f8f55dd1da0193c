using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A pooled fireball: thrown up and to the left on every activation, spinning; the blade bursts it in the chosen
/// explosion and sends it back to its pool. One that falls past the "DestroyFireball" marker is put away by its cleaner.
/// </summary>
public sealed class FireBall : Component
{
    public Rigidbody2D? rb;
    public AudioSource? DieSound;

    /// <summary>Explosion skins, indexed by the stored "Explosion" selection.</summary>
    public List<Prefab> explosion = [];

    protected override void OnEnable()
    {
        rb ??= GetComponent<Rigidbody2D>();
        float r = GameRandom.Range(14f, 18.5f);
        if (rb is not null)
        {
            // a copy back from the pool still has the fall it was put away in: the throw starts from rest
            rb.velocity = Vector2.Zero;
            rb.AddForce(new Vector2(-r, 2f * r), ForceMode2D.Impulse);
        }
    }

    protected override void Update() => transform.Rotate(GameRandom.Range(1, 1000) * Time.deltaTime);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (TouchMark.Carrier<Blade>(other) is null)
        {
            return;
        }

        DieSound?.Play();
        int k = ProgressKeys.GetInt(ProgressKeys.Explosion);
        if (explosion.Count > 0)
        {
            Instantiate(explosion[k >= 0 && k < explosion.Count ? k : 0], transform.position);
        }

        gameObject.SetActive(false);
    }
}
