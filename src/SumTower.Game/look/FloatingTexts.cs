using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Short texts that rise from a point of the world and fade ("+3" over the monsters an exact sum blew up, "+1" over
/// the hero catching a coin). The labels are made once with the scene and reused, the oldest giving way when all
/// are busy, so steady play creates no objects.
/// </summary>
public sealed class FloatingTexts : Component
{
    /// <summary>Seconds a text stays up, rising and then fading.</summary>
    public float seconds = 0.9f;

    /// <summary>How far a text rises, canvas units.</summary>
    public float rise = 70f;

    /// <summary>The pooled labels, children of the canvas, inactive while unused.</summary>
    public List<Label> labels = [];

    private float[] age = [];
    private Vector2[] from = [];
    private Color[] tint = [];
    private Canvas? canvas;

    protected override void Start()
    {
        canvas = GetComponentInParent<Canvas>() ?? GetComponent<Canvas>();
        age = new float[labels.Count];
        from = new Vector2[labels.Count];
        tint = new Color[labels.Count];
        for (int i = 0; i < labels.Count; i++)
        {
            age[i] = -1f;
            labels[i].gameObject.SetActive(false);
        }
    }

    /// <summary>How many texts are up now.</summary>
    public int Showing
    {
        get
        {
            int n = 0;
            foreach (var label in labels)
            {
                n += label.gameObject.activeSelf ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Shows <paramref name="text"/> rising from the world point, in <paramref name="color"/>.</summary>
    public Label? Show(string text, Vector3 world, Color color)
    {
        var cam = Camera.main;
        if (labels.Count == 0 || cam is null || age.Length != labels.Count)
        {
            return null;
        }

        int slot = 0;
        for (int i = 0; i < age.Length; i++)
        {
            if (age[i] < 0f)
            {
                slot = i;
                break;
            }

            if (age[i] > age[slot])
            {
                slot = i;
            }
        }

        var s = cam.WorldToScreenPoint(world);
        float k = canvas is null || canvas.scaleFactor <= 0f ? 1f : canvas.scaleFactor;
        from[slot] = new Vector2(s.X, s.Y) / k;
        tint[slot] = color;
        age[slot] = 0f;
        var label = labels[slot];
        label.text = text;
        label.gameObject.SetActive(true);
        Place(slot);
        return label;
    }

    protected override void Update()
    {
        for (int i = 0; i < age.Length; i++)
        {
            if (age[i] < 0f)
            {
                continue;
            }

            age[i] += Time.unscaledDeltaTime;
            if (age[i] >= seconds)
            {
                age[i] = -1f;
                labels[i].gameObject.SetActive(false);
                continue;
            }

            Place(i);
        }
    }

    private void Place(int i)
    {
        var label = labels[i];
        float u = age[i] / seconds;
        // rises fast then slows; fully seen for the first half, then fades
        float up = 1f - ((1f - u) * (1f - u));
        float alpha = u < 0.5f ? 1f : 1f - ((u - 0.5f) * 2f);
        if (label.rectTransform is { } rect)
        {
            rect.anchoredPosition = from[i] + new Vector2(0f, rise * up);
        }

        label.color = tint[i].WithAlpha(alpha);
        label.outlineColor = UiKit.Ink.WithAlpha(alpha);
    }
}
