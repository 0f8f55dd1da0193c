using SumTower.Engine;

namespace SumTower.Game;

/// <summary>Makes each thrown fruit one of the scene's kinds, with the halves of that kind, and sets it spinning.</summary>
public sealed class FruitLook : Component
{
    public string[] sprites = [];
    public Prefab[] halves = [];
    public SpriteRenderer? sprite;
    public Fruit? fruit;

    /// <summary>Degrees per second, drawn per fruit with a random sense.</summary>
    public float spinMin = 90f;
    public float spinMax = 260f;

    private float spin;

    protected override void Awake()
    {
        if (sprites.Length == 0)
        {
            return;
        }

        int kind = GameRandom.Range(0, sprites.Length);
        if (sprite is not null)
        {
            sprite.sprite = sprites[kind];
        }

        if (fruit is not null && kind < halves.Length)
        {
            fruit.fruitSlicedTemplate = halves[kind];
        }

        spin = GameRandom.Range(spinMin, spinMax) * (GameRandom.Range(0, 2) == 0 ? -1f : 1f);
    }

    protected override void Update()
    {
        if (sprite is not null)
        {
            sprite.transform.localRotation += spin * Time.deltaTime;
        }
    }
}
