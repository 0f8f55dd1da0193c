namespace SumTower.Engine;

/// <summary>A loaded scene: its name and its index in the build list (-1 for a scene outside it).</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    public int buildIndex { get; }

    public bool isLoaded { get; internal set; } = true;

    /// <summary>
    /// The art key prefixes ("monster/", "hero/") the scene's builder declared it draws, in the order declared, each
    /// once; the host may prepare those families when the scene loads.
    /// </summary>
    public IReadOnlyList<string> ArtKeys => artKeys;

    private readonly List<string> artKeys = [];

    internal void DeclareArt(string keyPrefix)
    {
        if (!artKeys.Contains(keyPrefix))
        {
            artKeys.Add(keyPrefix);
        }
    }

    public override string ToString() => name;
}
