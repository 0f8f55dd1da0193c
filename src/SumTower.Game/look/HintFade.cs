using SumTower.Engine;

namespace SumTower.Game;

/// <summary>A one-line hint that shows for a while at the start, then fades out and goes to sleep.</summary>
public sealed class HintFade : Component
{
    public float showSeconds = 3.5f;
    public float fadeSeconds = 0.8f;

    private CanvasGroup? group;
    private float age;

    protected override void Start()
    {
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = 1f;
        group.blocksRaycasts = false;
    }

    protected override void Update()
    {
        // game time: a paused game keeps the hint up
        age += Time.deltaTime;
        if (age <= showSeconds)
        {
            return;
        }

        float t = fadeSeconds <= 0f ? 1f : (age - showSeconds) / fadeSeconds;
        if (t >= 1f)
        {
            gameObject.SetActive(false);
            return;
        }

        group!.alpha = 1f - t;
    }
}
