using SumTower.Engine;

namespace SumTower.Game;

/// <summary>
/// Shows another label's text: one set of end-of-run figures, seen on both the win panel and the lose popup. A
/// text made from a key brings its key along, so both labels translate alike.
/// </summary>
public sealed class LabelMirror : Component
{
    public Label? source;
    private Label? own;
    private int seen = -1;

    protected override void Awake() => own = GetComponent<Label>();

    protected override void LateUpdate()
    {
        if (source is null || own is null || source.textVersion == seen)
        {
            return;
        }

        seen = source.textVersion;
        own.SetText(source.text);
        if (source.GetComponent<LocalizedText>() is { } keyed)
        {
            var mine = GetComponent<LocalizedText>() ?? gameObject.AddComponent<LocalizedText>();
            mine.text = own;
            mine.key = keyed.key;
            mine.args = keyed.args;
        }
    }
}
