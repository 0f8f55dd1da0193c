using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// The opening story: a few full-screen pictures that slowly pan and cross-fade, each with a line of text, then the
/// menu. The skip control, Space, a click anywhere, Esc (through the screen's <see cref="EscapeControl"/>) and the
/// end of the last picture all call <see cref="ActiveCutScene.ActiveScene"/>.
/// </summary>
public sealed class CutSceneShow : Component
{
    public List<Image> pictures = [];
    /// <summary>The text keys of the pictures' lines, in picture order.</summary>
    public List<string> captions = [];
    public Label? caption;
    public ActiveCutScene? gate;

    /// <summary>Seconds each picture stays, fades included.</summary>
    public float secondsPerPicture = 4f;

    public float fadeSeconds = 0.8f;

    private float clock;
    private bool done;
    private int shownCaption = -1;

    /// <summary>The story is on screen and has not ended yet.</summary>
    public bool isPlaying => !done && isActiveAndEnabled;

    protected override void OnEnable()
    {
        clock = 0f;
        done = false;
        shownCaption = -1;
    }

    protected override void Update()
    {
        if (done || pictures.Count == 0)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0))
        {
            Skip();
            return;
        }

        // real time: the story plays the same whatever the time scale was left at
        clock += Time.unscaledDeltaTime;
        int index = Math.Min(pictures.Count - 1, (int)(clock / secondsPerPicture));
        float local = clock - (index * secondsPerPicture);
        for (int i = 0; i < pictures.Count; i++)
        {
            var img = pictures[i];
            float alpha = i == index ? Mathf.Clamp01(local / fadeSeconds) : 0f;
            if (i == index - 1)
            {
                alpha = 1f - Mathf.Clamp01(local / fadeSeconds);
            }

            img.color = img.color.WithAlpha(i == 0 && index == 0 ? 1f : alpha);
            // a slow push-in keeps the still pictures alive
            float t = i == index ? local / secondsPerPicture : 1f;
            img.transform.localScale = new Vector3(1.04f + (0.06f * t), 1.04f + (0.06f * t), 1f);
        }

        if (caption is not null && index < captions.Count)
        {
            if (index != shownCaption)
            {
                shownCaption = index;
                LocalizedText.Show(caption, captions[index]);
            }

            caption.color = caption.color.WithAlpha(Mathf.Clamp01(local / fadeSeconds) * Mathf.Clamp01((secondsPerPicture - local) / fadeSeconds));
        }

        if (clock >= secondsPerPicture * pictures.Count)
        {
            done = true;
            gate?.ActiveScene();
        }
    }

    public void Skip()
    {
        if (done)
        {
            return;
        }

        done = true;
        gate?.ActiveScene();
    }
}
