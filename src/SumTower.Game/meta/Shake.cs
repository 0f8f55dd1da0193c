using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// A short sideways shake of a piece of the interface, dying away, then back to where it stood. Runs on real time,
/// so it answers in a paused game too.
/// </summary>
public sealed class Shake : Component
{
    public float seconds = 0.4f;

    /// <summary>Canvas units of the first swing.</summary>
    public float distance = 14f;

    /// <summary>Full swings over the whole shake.</summary>
    public float swings = 4f;

    private RectTransform? rect;
    private Vector2 rest;
    private float left;

    /// <summary>The shake is under way.</summary>
    public bool isShaking => left > 0f;

    /// <summary>Shakes <paramref name="target"/>, from the start again when it is already shaking.</summary>
    public static Shake Start(GameObject target)
    {
        var shake = target.GetComponent<Shake>() ?? target.AddComponent<Shake>();
        shake.Play();
        return shake;
    }

    public void Play()
    {
        rect ??= GetComponent<RectTransform>();
        if (!isShaking && rect is not null)
        {
            rest = rect.anchoredPosition;
        }

        left = seconds;
    }

    protected override void Update()
    {
        if (!isShaking || rect is null)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.unscaledDeltaTime);
        float t = 1f - (left / seconds);
        float swing = MathF.Sin(t * swings * 2f * MathF.PI) * distance * (1f - t);
        rect.anchoredPosition = rest + new Vector2(swing, 0f);
    }

    protected override void OnDisable()
    {
        if (isShaking && rect is not null)
        {
            rect.anchoredPosition = rest;
        }

        left = 0f;
    }
}
